using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Swingshot.Engine;

/// <summary>
/// Reads the preference file entry by entry, so one bad value never costs the rest of the save. Each top-level
/// entry (<c>"Key": {"type": …, "value": …}</c>) is first found by its shape alone, with no depth limit, then read
/// strictly as JSON. An entry that cannot be read (a broken string, a bare <c>NaN</c>, <c>01</c>, a raw tab, a
/// value nested a thousand levels deep, the wrong type) is left out and named with the reason; where the damage
/// hides where the entry ends, reading goes on at the next place that looks like the start of an entry.
/// </summary>
internal sealed class PrefsFileReader
{
    // An entry is an object holding a scalar: a value that fails deeper than this is named by its depth.
    private const int EntryDepth = 2;
    // Names the game uses are short; a "name" longer than this found while looking for the next entry is text.
    private const int LongestName = 1024;
    private const int ShownValue = 40;

    private readonly byte[] _b;
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly List<string> _dropped;
    private int _pos, _read;
    private bool _damaged;

    private PrefsFileReader(byte[] bytes, List<string> dropped)
    {
        _b = bytes;
        _dropped = dropped;
    }

    /// <summary>
    /// The entries that could be read from <paramref name="bytes"/>; every one that could not, and every stretch
    /// of text that is no entry, is named in <paramref name="dropped"/>. <paramref name="nothingReadable"/> is true
    /// when the file is damaged and not one entry could be read from it (garbage, an empty file, a list).
    /// </summary>
    public static Dictionary<string, PrefValue> Read(byte[] bytes, List<string> dropped, out bool nothingReadable)
    {
        var reader = new PrefsFileReader(bytes, dropped);
        reader.ReadFile();
        nothingReadable = reader._read == 0 && reader._damaged;
        return reader._values;
    }

    private void ReadFile()
    {
        // A byte-order mark, as some editors write, is no part of the text.
        if (_b.Length >= 3 && _b[0] == 0xEF && _b[1] == 0xBB && _b[2] == 0xBF) _pos = 3;
        SkipSpace();
        if (_pos >= _b.Length) { _damaged = true; return; }
        if (_b[_pos] == '{') _pos++;
        else if (!SkipText()) return;
        while (true)
        {
            SkipSpace();
            if (_pos >= _b.Length) { _damaged = true; return; } // cut short: what was read stays
            byte c = _b[_pos];
            if (c == '}')
            {
                _pos++;
                SkipSpace();
                if (_pos >= _b.Length) return;
                if (!SkipText()) return; // text after the end may still hold entries (a brace lost inside one)
            }
            else if (c == '"') ReadEntry();
            else if (!SkipText()) return;
        }
    }

    // One entry from the opening quote of its name; leaves _pos after its separating comma, or where reading
    // goes on after damage.
    private void ReadEntry()
    {
        int start = _pos;
        int nameEnd = StringEnd(start, int.MaxValue);
        string? name = nameEnd < 0 ? null : Decode(start, nameEnd);
        string what = name is null ? $"the entry at byte {start}" : $"\"{name}\"";
        if (nameEnd < 0) { Drop(what, "its name is not closed on its line", start); return; }
        _pos = nameEnd;
        SkipSpace();
        if (_pos >= _b.Length || _b[_pos] != ':') { Drop(what, "no ':' after its name", start); return; }
        _pos++;
        SkipSpace();
        int valueStart = _pos;
        int valueEnd = ValueEnd(valueStart, out int depth, out string? broken);
        if (valueEnd < 0) { Drop(what, broken!, start); return; }
        if (name is null) Drop(what, "its name is not valid text", -1);
        else
        {
            var entry = new ReadOnlySpan<byte>(_b, valueStart, valueEnd - valueStart);
            string? why = ReadValue(entry, out var value, out bool stray);
            if (why is null)
            {
                _values[name] = value;
                _read++;
            }
            else
            {
                Drop(what, stray ? why : depth > EntryDepth ? $"nested {depth} levels deep" : $"{why}: {Shown(entry)}", -1);
                _values.Remove(name); // a later bad copy of a key leaves no earlier good one half-trusted
                // Brackets that balance only by chance (a brace lost here, a stray one further on) may have taken
                // in the entries after it: reading goes on at the first one inside.
                int inside = NextEntry(valueStart + 1);
                if (inside >= 0 && inside < valueEnd) { _pos = inside; return; }
            }
        }
        _pos = valueEnd;
        SkipSpace();
        if (_pos < _b.Length && _b[_pos] == ',') _pos++;
    }

    // Null when the entry reads, else why not; stray when a member that is no part of an entry holds an object.
    private static string? ReadValue(ReadOnlySpan<byte> entry, out PrefValue value, out bool stray)
    {
        value = default;
        stray = false;
        var r = new Utf8JsonReader(entry);
        string? type = null;
        bool hasValue = false;
        JsonTokenType valueToken = JsonTokenType.None;
        string? valueText = null;
        try
        {
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return "not a {type, value} object";
            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                string member = r.GetString()!;
                if (!r.Read()) return "cut short";
                if (member is not ("type" or "value"))
                {
                    // An object here is most likely the next entry, the brace before it lost; anything else is
                    // a note of no use to the game.
                    if (r.TokenType == JsonTokenType.StartObject) { stray = true; return "its closing brace is missing"; }
                    r.Skip();
                    continue;
                }
                if (member == "type")
                {
                    if (r.TokenType != JsonTokenType.String) return "its type is not a name";
                    type = r.GetString();
                }
                else
                {
                    hasValue = true;
                    valueToken = r.TokenType;
                    if (r.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) { r.Skip(); valueText = null; }
                    else valueText = r.TokenType == JsonTokenType.String ? r.GetString() : Encoding.UTF8.GetString(r.ValueSpan);
                }
            }
            if (r.TokenType != JsonTokenType.EndObject || r.Read()) return "not valid JSON";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Not JSON (NaN, 01, +1, .5, a raw tab in a string) or not text (bad UTF-8, a lone surrogate).
            return "not valid JSON";
        }
        if (type is null || !hasValue) return "not a {type, value} object";
        switch (type)
        {
            case "int":
                if (valueToken == JsonTokenType.Number
                    && int.TryParse(valueText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                {
                    value = PrefValue.Of(i);
                    return null;
                }
                break;
            case "float":
                // Parsed straight to float (not via double) so the shortest text comes back bit for bit; NaN and
                // the infinities are kept as their names in a string (JSON has no such numbers).
                if (valueToken is JsonTokenType.Number or JsonTokenType.String
                    && float.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                {
                    value = PrefValue.Of(f);
                    return null;
                }
                break;
            case "string":
                if (valueToken == JsonTokenType.String)
                {
                    value = PrefValue.Of(valueText!);
                    return null;
                }
                break;
            default:
                return "an unknown type";
        }
        return $"a bad {type} value";
    }

    // Leaves out what stands from _pos to the next entry; false when there is none.
    private bool SkipText()
    {
        int from = _pos;
        int next = NextEntry(from + 1);
        _damaged = true;
        _dropped.Add(next < 0 ? $"the text from byte {from} to the end" : $"the text at bytes {from}-{next - 1}");
        _pos = next < 0 ? _b.Length : next;
        return next >= 0;
    }

    private void Drop(string what, string why, int resyncFrom)
    {
        _damaged = true;
        _dropped.Add($"{what} ({why})");
        if (resyncFrom < 0) return;
        int next = NextEntry(resyncFrom + 1);
        _pos = next < 0 ? _b.Length : next;
    }

    // The first place at or after from that starts like an entry: a name on one line, ':', '{', '"'.
    private int NextEntry(int from)
    {
        for (int i = Array.IndexOf(_b, (byte)'"', Math.Min(from, _b.Length)); i >= 0; i = Array.IndexOf(_b, (byte)'"', i + 1))
        {
            int p = StringEnd(i, LongestName);
            if (p < 0) continue;
            p = Space(p);
            if (p >= _b.Length || _b[p] != ':') continue;
            p = Space(p + 1);
            if (p >= _b.Length || _b[p] != '{') continue;
            p = Space(p + 1);
            if (p < _b.Length && _b[p] == '"') return i;
        }
        return -1;
    }

    // The end (past the closing quote) of the string opening at start, or -1 when it does not close on its line
    // within longest bytes. Escapes are stepped over; whether they are valid is the strict reading's business.
    private int StringEnd(int start, int longest)
    {
        int last = (int)Math.Min(_b.Length, (long)start + 1 + longest);
        for (int i = start + 1; i < last; i++)
        {
            byte c = _b[i];
            if (c == '"') return i + 1;
            if (c is (byte)'\n' or (byte)'\r') return -1;
            if (c == '\\') i++;
        }
        return -1;
    }

    // The end of the value starting at start, found by its brackets and strings alone; -1 (and why) when the
    // damage hides it.
    private int ValueEnd(int start, out int maxDepth, out string? broken)
    {
        maxDepth = 0;
        broken = null;
        if (start >= _b.Length) { broken = "the file ends inside it"; return -1; }
        byte first = _b[start];
        if (first == '"')
        {
            int e = StringEnd(start, int.MaxValue);
            if (e < 0) broken = "a string not closed on its line";
            return e;
        }
        if (first is not ((byte)'{' or (byte)'['))
        {
            int i = start;
            while (i < _b.Length && !EndsScalar(_b[i])) i++;
            if (i == start) broken = "its value is missing";
            return i == start ? -1 : i;
        }
        int depth = 0;
        for (int i = start; i < _b.Length; i++)
        {
            switch (_b[i])
            {
                case (byte)'"':
                    int e = StringEnd(i, int.MaxValue);
                    if (e < 0) { broken = "a string not closed on its line"; return -1; }
                    i = e - 1;
                    break;
                case (byte)'{' or (byte)'[':
                    if (++depth > maxDepth) maxDepth = depth;
                    break;
                case (byte)'}' or (byte)']':
                    if (--depth == 0) return i + 1;
                    break;
            }
        }
        broken = "the file ends inside it";
        return -1;
    }

    private static bool EndsScalar(byte c) => c is (byte)',' or (byte)'}' or (byte)']' or (byte)'{' or (byte)'[' or (byte)'"' or (byte)':'
        or (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r';

    private void SkipSpace() => _pos = Space(_pos);

    private int Space(int p)
    {
        while (p < _b.Length && _b[p] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') p++;
        return p;
    }

    // The name in the JSON string _b[start..end], or null when it is not valid text.
    private string? Decode(int start, int end)
    {
        var r = new Utf8JsonReader(new ReadOnlySpan<byte>(_b, start, end - start));
        try { return r.Read() && r.TokenType == JsonTokenType.String ? r.GetString() : null; }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return null; }
    }

    // The start of a value as the log shows it: enough to find the typo, never a line of its own.
    private static string Shown(ReadOnlySpan<byte> entry)
    {
        string text = Encoding.UTF8.GetString(entry.Length > ShownValue * 4 ? entry[..(ShownValue * 4)] : entry);
        return text.Length > ShownValue ? string.Concat(text.AsSpan(0, ShownValue), "…") : text;
    }
}
