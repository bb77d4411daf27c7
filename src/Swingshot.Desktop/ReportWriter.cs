/*
 * Builds the report in memory: ToJson writes the session's own figures, then walks ReportCounters
 * by index and hands each value to WriteValue, which picks the JSON form from the runtime type and
 * calls itself for list items. IsHostField joins the two halves by keeping a counter from
 * repeating a figure's name. No state is kept here between calls.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using Swingshot.Core;

namespace Swingshot.Desktop;

/// <summary>Writes the run report: one JSON object with the host's figures and then every counter the game registered.</summary>
internal static class ReportWriter
{
    /// <summary>The report of <paramref name="session"/> as indented JSON.</summary>
    public static string ToJson(HostSession session)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output; leaving this block disposes it, which flushes the rest
        // into the stream, so the bytes are read only afterwards.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", session.frame);
            w.WriteString("state", session.state);
            w.WriteStartArray("states");
            foreach (var s in session.states)
            {
                w.WriteStartObject();
                w.WriteNumber("frame", s.frame);
                w.WriteString("state", s.state);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("exceptions", session.exceptions);
            w.WriteNumber("objects", session.objects);
            w.WriteNumber("allocatedBytesPerFrame", Math.Round(session.allocatedBytesPerFrame, 1));
            w.WriteNumber("quietFrameBytes", session.quiet.quietFrameBytes);
            w.WriteNumber("quietFrames", session.quiet.quietFrames);
            w.WriteNumber("allocatingQuietFrames", session.quiet.allocatingQuietFrames);
            w.WriteNumber("gen2AfterLoad", session.quiet.gen2AfterLoad);
            w.WriteNumber("simulatedPerWallSecond", Math.Round(session.quiet.simulatedPerWallSecond, 1));
            for (int i = 0; i < ReportCounters.Count; i++)
            {
                string name = ReportCounters.NameAt(i);
                // The writer does not reject duplicate names, so a counter called "frames" would
                // otherwise give the object that property twice.
                if (IsHostField(name)) continue;
                w.WritePropertyName(name);
                WriteValue(w, ReportCounters.ValueAt(i));
            }
            // A registered counter of this name was already written by the loop and wins; the
            // session's value only fills the gap.
            if (!ReportCounters.TryGet("prefsKeys", out _))
            {
                w.WritePropertyName("prefsKeys");
                WriteValue(w, session.prefsKeys);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Must match the names ToJson writes before its loop, case included: a new figure there needs
    /// its name here too.
    /// </summary>
    private static bool IsHostField(string name) => name is "frames" or "state" or "states" or "exceptions" or "objects" or "allocatedBytesPerFrame"
        or "quietFrameBytes" or "quietFrames" or "allocatingQuietFrames" or "gen2AfterLoad" or "simulatedPerWallSecond";

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        // Order matters: string comes before IEnumerable, or "ab" would be written as an array of
        // characters.
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            // Only NaN and the infinities get here; JSON has no number for them, and
            // WriteNumberValue would throw.
            case float or double: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item);
                w.WriteEndArray();
                break;
            // Other types become strings, numeric ones too: a decimal 1.5 gives "1.5" whatever the
            // machine's culture.
            default: w.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
