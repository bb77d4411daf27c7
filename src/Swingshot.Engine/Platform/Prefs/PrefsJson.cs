using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Swingshot.Engine;

/// <summary>The preference file's format: an object of keys, each <c>{"type": …, "value": …}</c>.</summary>
internal static class PrefsJson
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>Writes every key of <paramref name="prefs"/> in ordinal order.</summary>
    public static void Write(IBufferWriter<byte> into, MemoryPrefs prefs)
    {
        using var w = new Utf8JsonWriter(into, WriterOptions);
        w.WriteStartObject();
        var keys = prefs.Keys;
        for (int i = 0; i < keys.Count; i++)
        {
            if (!prefs.TryGetValue(keys[i], out var v)) continue;
            w.WriteStartObject(keys[i]);
            switch (v.kind)
            {
                case PrefKind.Int:
                    w.WriteString("type", "int");
                    w.WriteNumber("value", v.intValue);
                    break;
                case PrefKind.Float:
                    w.WriteString("type", "float");
                    WriteFloat(w, v.floatValue);
                    break;
                default:
                    w.WriteString("type", "string");
                    w.WriteString("value", v.stringValue);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.Flush();
    }

    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        w.WritePropertyName("value");
        // JSON has no NaN or infinities: those are kept as their names in a string.
        if (!float.IsFinite(f)) { w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture)); return; }
        // The shortest text that reads back as the same float: 0.7f is written "0.7", not 0.699999988.
        w.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Reads a whole file; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is not one of ours.</summary>
    public static Dictionary<string, PrefValue> Parse(byte[] bytes)
    {
        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var p in root.EnumerateObject())
            result[p.Name] = ParseEntry(p.Name, p.Value);
        return result;
    }

    private static PrefValue ParseEntry(string key, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value))
            throw new FormatException($"key \"{key}\" is not a {{type, value}} object");
        switch (type.GetString())
        {
            case "int":
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) return PrefValue.Of(i);
                break;
            case "float":
                // Parsed straight to float (not via double) so the shortest text comes back bit for bit.
                if (value.ValueKind is JsonValueKind.Number or JsonValueKind.String
                    && float.TryParse(value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText(),
                        NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                    return PrefValue.Of(f);
                break;
            case "string":
                if (value.ValueKind == JsonValueKind.String) return PrefValue.Of(value.GetString()!);
                break;
        }
        throw new FormatException($"key \"{key}\" has a bad {type.GetString()} value");
    }
}
