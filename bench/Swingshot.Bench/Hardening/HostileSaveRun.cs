using System.Diagnostics;
using System.Globalization;
using System.Text;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// Generated save files, each a good save damaged one way (bytes flipped, cut short, bytes that are not
/// UTF-8 put in, a value swapped for a hostile one, a key of the wrong type, a byte-order mark, deep nesting,
/// garbage), each opened by the real game, which then starts a run. Counted: starts that threw, exceptions in
/// the game, files moved aside, keys left out, values repaired; and after each run the file on disk must load
/// clean with every value in the game's range. Run with <c>--hostile-saves [count] [seed]</c>.
/// </summary>
public static class HostileSaveRun
{
    private static readonly string[] HostileValues =
    [
        "2147483647", "-2147483648", "99999999999999999999", "-1", "0", "1e38", "-1e38", "\"NaN\"", "\"Infinity\"",
        "\"-Infinity\"", "1.5", "null", "true", "[]", "{}", "\"\"", "\"\\ud800\"", "\"\\udfff x\"", "\"line\\n[error] forged\"",
        "\"\\u0000\\u001b[31m\"", "\"9999/12/31 23:59:59\"", "\"0001/01/01 00:00:00\"", "\"yesterday\"",
        // A hand edit's typos, none of them JSON: bare names of numbers, other number forms, raw control characters.
        "NaN", "Infinity", "-Infinity", "0x10", "01", "+1", ".5", "\"a\tb\"", "\"a\nb\"", "\"a\0b\"", "\"Graves", "5,",
    ];

    /// <summary>Generates and plays <paramref name="count"/> saves.</summary>
    public static int Run(int count, int seed)
    {
        var random = new Random(seed);
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-hostile-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "prefs.json");
        int threw = 0, exceptions = 0, movedAside = 0, keysLeftOut = 0, textLeftOut = 0, repaired = 0, unclean = 0, outOfRange = 0;
        int savesWithIntactEntry = 0, keysLost = 0;
        var kinds = new int[9];
        var wall = Stopwatch.StartNew();
        string goodText = GoodSave();
        byte[] good = Encoding.UTF8.GetBytes(goodText);
        var goodEntries = Entries(goodText);
        Log.toStderr = false;
        try
        {
            for (int i = 0; i < count; i++)
            {
                int kind = random.Next(kinds.Length);
                kinds[kind]++;
                byte[] damaged = Damage(good, kind, random);
                foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
                int intact = CountLost(damaged, goodEntries, dir, out int lostHere);
                if (intact > 0) { savesWithIntactEntry++; keysLost += lostHere; }
                if (lostHere > 0) Console.WriteLine($"  save {i} (kind {kind}): {lostHere} of {intact} untouched keys lost at load");
                foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
                File.WriteAllBytes(path, damaged);
                Log.Clear();
                try
                {
                    using var host = new HeadlessHost(new HostOptions { prefsPath = path, seed = i + 1 });
                    host.StepUntil(() =>
                    {
                        if (host.frame % 20 == 19) host.TapPlayArea();
                        return GameManager.GM is not null;
                    }, 600);
                    host.Step(20);
                    host.TapPlayArea();
                    host.Step(240);
                    exceptions += host.exceptions;
                }
                catch (Exception e)
                {
                    threw++;
                    Console.WriteLine($"  save {i} (kind {kind}) threw {e.GetType().Name}: {Log.Escape(e.Message)}");
                }
                movedAside += Directory.GetFiles(dir, "prefs.json.corrupt-*").Length;
                foreach (var line in Log.Recent)
                {
                    if (line.Contains("left out \"", StringComparison.Ordinal) || line.Contains("left out key", StringComparison.Ordinal)
                        || line.Contains("left out the entry", StringComparison.Ordinal)) keysLeftOut++;
                    else if (line.Contains("left out the text", StringComparison.Ordinal)) textLeftOut++;
                    if (line.StartsWith("[warn] Stored", StringComparison.Ordinal)) repaired++;
                }
                var after = new JsonFilePrefs(path);
                if (after.droppedKeys > 0 || after.corruptCopyPath is not null) unclean++;
                if (OutOfRange(after) is { } bad)
                {
                    outOfRange++;
                    Console.WriteLine($"  save {i} (kind {kind}): \"{bad}\" left out of range");
                }
                if (after.droppedKeys > 0 || after.corruptCopyPath is not null) Console.WriteLine($"  save {i} (kind {kind}) left unclean");
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"hostile saves: {count} in {wall.Elapsed.TotalSeconds:F0} s (flipped {kinds[0]}, cut {kinds[1]}, non-UTF-8 {kinds[2]}, "
            + $"hostile value {kinds[3]}, wrong type {kinds[4]}, byte-order mark {kinds[5]}, nested {kinds[6]}, garbage {kinds[7]}, "
            + $"several at once {kinds[8]}); starts that threw {threw}, exceptions in the game {exceptions}; moved aside {movedAside}, "
            + $"keys left out {keysLeftOut}, stretches of text left out {textLeftOut}, values repaired {repaired}; "
            + $"{savesWithIntactEntry} saves kept at least one entry untouched, {keysLost} untouched keys lost at load; "
            + $"saves left unclean {unclean}, values left out of range {outOfRange}"));
        return threw + exceptions + unclean + outOfRange + keysLost == 0 ? 0 : 1;
    }

    // Every key the game reads, with a plausible value.
    private static string GoodSave()
    {
        var sb = new StringBuilder("{\n");
        void Add(string key, string type, string value) => sb.Append(CultureInfo.InvariantCulture, $"  \"{key}\": {{\"type\": \"{type}\", \"value\": {value}}},\n");
        Add("ChestOpens", "int", "3");
        Add("CurrentWorldLevel", "int", "4");
        Add("CurrentWorldName", "string", "\"Graves\"");
        Add("GlobalWorld", "int", "2");
        Add("HighestSuit", "int", "2");
        Add("HighestWeapon", "int", "5");
        Add("LastGiftDateTime", "string", "\"" + DateTime.Now.AddHours(-1).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture) + "\"");
        Add("Money", "int", "1234");
        Add("MasterVolume", "float", "0.8");
        Add("MusicVolume", "float", "1");
        Add("NeedTimeForGift", "string", "\"" + DateTime.Now.AddHours(7).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture) + "\"");
        Add("SoundVolume", "float", "0.7");
        Add("SuitEquipped", "int", "2");
        Add("Suit0Bought", "int", "1");
        Add("TotalKills", "int", "57");
        Add("TutorialCompleted", "int", "1");
        Add("Vibration", "int", "1");
        Add("Weapon0Bought", "int", "1");
        Add("WeaponEquipped", "int", "5");
        sb.Append("  \"Slider\": {\"type\": \"int\", \"value\": 0}\n}\n");
        return sb.ToString();
    }

    // Each entry of the good save as its exact text, with its key and value.
    private static List<(string text, string key, string value)> Entries(string good)
    {
        var list = new List<(string, string, string)>();
        foreach (string raw in good.Split('\n'))
        {
            string line = raw.Trim().TrimEnd(',');
            if (!line.StartsWith('"')) continue;
            string key = line[1..line.IndexOf('"', 1)];
            int v = line.IndexOf("\"value\": ", StringComparison.Ordinal) + "\"value\": ".Length;
            list.Add((line, key, line[v..^1].Trim('"')));
        }
        return list;
    }

    // Loads a copy of the damaged file on its own and counts the entries the damage left untouched (their text
    // whole in the file) whose keys did not come back with their value; returns how many were untouched.
    private static int CountLost(byte[] damaged, List<(string text, string key, string value)> entries, string dir, out int lost)
    {
        lost = 0;
        string copy = Path.Combine(dir, "alone.json");
        File.WriteAllBytes(copy, damaged);
        var prefs = new JsonFilePrefs(copy);
        int intact = 0;
        foreach (var (text, key, value) in entries)
        {
            if (IndexOf(damaged, Encoding.UTF8.GetBytes(text)) < 0) continue;
            // An entry named twice (the damage copied a key) has no one value to expect.
            if (Occurrences(Encoding.UTF8.GetString(damaged), "\"" + key + "\":").Count > 1) continue;
            intact++;
            bool back = prefs.TryGetValue(key, out var v) && (v.kind switch
            {
                PrefKind.Int => v.intValue.ToString(CultureInfo.InvariantCulture),
                PrefKind.Float => v.floatValue.ToString(CultureInfo.InvariantCulture),
                _ => v.stringValue,
            }) == value;
            if (!back) lost++;
        }
        return intact;
    }

    private static int IndexOf(byte[] hay, byte[] needle) => hay.AsSpan().IndexOf(needle);

    private static byte[] Damage(byte[] good, int kind, Random r)
    {
        var b = new List<byte>(good);
        switch (kind)
        {
            case 0: // bytes flipped
                for (int n = 1 + r.Next(4); n > 0; n--) b[r.Next(b.Count)] ^= (byte)(1 << r.Next(8));
                break;
            case 1: // cut short, as a full disk might leave a file written in place
                int cut = r.Next(b.Count);
                b.RemoveRange(cut, b.Count - cut);
                break;
            case 2: // bytes that are no UTF-8 inside a string
                int at = IndexInString(b, r);
                b.InsertRange(at, [(byte)(0x80 + r.Next(0x80)), (byte)(r.Next(2) == 0 ? 0xFF : 0xC0)]);
                break;
            case 3: // a value swapped for a hostile one
                return Encoding.UTF8.GetBytes(SwapValue(Encoding.UTF8.GetString(good), HostileValues[r.Next(HostileValues.Length)], r));
            case 4: // a key stored with another type
                return Encoding.UTF8.GetBytes(SwapType(Encoding.UTF8.GetString(good), r));
            case 5: // a byte-order mark
                b.InsertRange(0, [0xEF, 0xBB, 0xBF]);
                break;
            case 6: // deep nesting in one value, or in a key the game does not know
                int depth = 10 + r.Next(r.Next(2) == 0 ? 200 : 5000);
                string nested = new string('[', depth) + new string(']', depth);
                string text = Encoding.UTF8.GetString(good);
                if (r.Next(2) == 0) return Encoding.UTF8.GetBytes(SwapValue(text, nested, r));
                int line = Occurrences(text, "\n  \"")[r.Next(Occurrences(text, "\n  \"").Count)] + 1;
                return Encoding.UTF8.GetBytes(text[..line] + "  \"Junk\": {\"type\": \"int\", \"value\": " + nested + "},\n" + text[line..]);
            case 7: // garbage
                var g = new byte[r.Next(2000)];
                r.NextBytes(g);
                return g;
            default: // several at once
                byte[] once = Damage(good, 3, r);
                once = Damage(once, 4, r);
                return r.Next(2) == 0 ? Damage(once, 2, r) : once;
        }
        return [.. b];
    }

    private static int IndexInString(List<byte> b, Random r)
    {
        for (int tries = 0; tries < 100; tries++)
        {
            int i = r.Next(1, b.Count - 1);
            // In the good save lowercase letters occur only inside quotes, so a place between two
            // of them is inside a string.
            if (b[i - 1] is >= (byte)'a' and <= (byte)'z' && b[i] is >= (byte)'a' and <= (byte)'z') return i;
        }
        // The middle of the file serves when 100 tries find no such place.
        return b.Count / 2;
    }

    private static string SwapValue(string text, string value, Random r)
    {
        // Relies on the exact spacing GoodSave writes; with no match the indexing would throw.
        var marks = Occurrences(text, "\"value\": ");
        int at = marks[r.Next(marks.Count)] + "\"value\": ".Length;
        // The good values contain no brace, so the first one closes the entry: in "value": 1234}}
        // only 1234 is replaced.
        int end = text.IndexOf('}', at);
        return text[..at] + value + text[end..];
    }

    private static string SwapType(string text, Random r)
    {
        var marks = Occurrences(text, "\"type\": \"");
        int at = marks[r.Next(marks.Count)] + "\"type\": \"".Length;
        int end = text.IndexOf('"', at);
        // The pick may equal the type already there, which leaves the text as it was.
        string[] types = ["int", "float", "string", "bool"];
        return text[..at] + types[r.Next(types.Length)] + text[end..];
    }

    private static List<int> Occurrences(string text, string what)
    {
        var list = new List<int>();
        for (int i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + 1, StringComparison.Ordinal)) list.Add(i);
        return list;
    }

    // The first value the game reads that the file, as the game left it, holds outside what it can use; or null.
    private static string? OutOfRange(JsonFilePrefs p)
    {
        bool Int(string key, int min, int max) => !p.TryGetValue(key, out var v) || (v.kind == PrefKind.Int && v.intValue >= min && v.intValue <= max);
        bool Vol(string key) => !p.TryGetValue(key, out var v) || (v.kind == PrefKind.Float && v.floatValue is >= 0f and <= 1f);
        if (!Int("Money", 0, int.MaxValue)) return "Money";
        if (!Int("GlobalWorld", 1, Progress.LastWorld)) return "GlobalWorld";
        if (!Int("CurrentWorldLevel", 1, 10)) return "CurrentWorldLevel";
        if (!Int("TotalKills", 0, int.MaxValue)) return "TotalKills";
        if (!Int("WeaponEquipped", 0, ItemIds.LastWeapon)) return "WeaponEquipped";
        if (!Int("SuitEquipped", 0, ItemIds.LastSuit)) return "SuitEquipped";
        if (!Int("HighestWeapon", 0, ItemIds.LastOrdinaryWeapon)) return "HighestWeapon";
        if (!Int("HighestSuit", 0, ItemIds.LastOrdinarySuit)) return "HighestSuit";
        if (!Int("ChestOpens", 0, int.MaxValue)) return "ChestOpens";
        if (!Int("Vibration", 0, 1)) return "Vibration";
        if (!Vol("MusicVolume")) return "MusicVolume";
        if (!Vol("SoundVolume")) return "SoundVolume";
        if (!Vol("MasterVolume")) return "MasterVolume";
        return null;
    }
}
