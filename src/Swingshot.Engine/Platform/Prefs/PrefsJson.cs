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

    /// <summary>
    /// Reads a whole file. Throws <see cref="JsonException"/> or <see cref="FormatException"/> only when the file
    /// as a whole is not one of ours (not JSON, cut short, not an object). A key that cannot be read (a bad
    /// name, an entry of the wrong shape or type, text that is not valid UTF-8 or UTF-16) is left out and named
    /// in <paramref name="dropped"/> with the reason, so one bad value never costs the rest of the save.
    /// </summary>
    public static Dictionary<string, PrefValue> Parse(byte[] bytes, List<string> dropped)
    {
        var result = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        // A byte-order mark, as some editors write, is no part of the text.
        var text = bytes.AsMemory();
        if (text.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) text = text[3..];
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        int index = 0;
        foreach (var p in root.EnumerateObject())
        {
            index++;
            string key;
            try { key = p.Name; }
            catch (InvalidOperationException) { dropped.Add($"key #{index} (its name is not valid text)"); continue; }
            try { result[key] = ParseEntry(key, p.Value); }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                dropped.Add($"\"{key}\" ({e.Message})");
                result.Remove(key); // a later bad copy of a key leaves no earlier good one half-trusted
            }
        }
        return result;
    }

    private static PrefValue ParseEntry(string key, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value))
            throw new FormatException("not a {type, value} object");
        string kind = type.GetString()!;
        switch (kind)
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
            default:
                throw new FormatException("an unknown type");
        }
        throw new FormatException($"a bad {kind} value");
    }
}
