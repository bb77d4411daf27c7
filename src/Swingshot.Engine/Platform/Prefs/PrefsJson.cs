using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Swingshot.Engine;

/// <summary>The preference file's format: an object of keys, each <c>{"type": …, "value": …}</c>; read back by
/// <see cref="PrefsFileReader"/>.</summary>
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
}
