using System.Text.Json;
using Swingshot.Engine;

namespace Swingshot.Texts;

/// <summary>
/// One language's texts read from its table, an embedded JSON object of key name → text (texts/<c>code</c>.json):
/// an array by <see cref="TextKey"/>, null where the table has no entry. A name that is no key is logged and left
/// out; a table that is missing or does not parse is logged and reads as empty, so every text falls back to English.
/// </summary>
public static class LangTable
{
    /// <summary>The resource name of a language's table.</summary>
    public static string ResourceName(string code) => "Swingshot.Texts." + code + ".json";

    /// <summary>The table of <paramref name="code"/> from the game's resources.</summary>
    public static string?[] Load(string code)
    {
        using var stream = typeof(LangTable).Assembly.GetManifestResourceStream(ResourceName(code));
        if (stream is null)
        {
            Log.Warn($"Texts: the table of \"{code}\" is missing from the build; its texts are English.");
            return new string?[(int)TextKey.Count];
        }
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return Parse(copy.ToArray(), code);
    }

    /// <summary>Reads a table from its JSON bytes.</summary>
    public static string?[] Parse(ReadOnlySpan<byte> json, string code)
    {
        var texts = new string?[(int)TextKey.Count];
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the table is not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.String)
                {
                    Log.Warn($"Texts: \"{code}\" gives {name} a {reader.TokenType}, not a text; left out.");
                    reader.Skip();
                    continue;
                }
                if (Enum.TryParse(name, ignoreCase: false, out TextKey key) && key != TextKey.Count && !int.TryParse(name, out _))
                    texts[(int)key] = reader.GetString();
                else Log.Warn($"Texts: \"{code}\" has an entry {name} that the game has no use for; left out.");
            }
        }
        catch (JsonException e)
        {
            Log.Warn($"Texts: the table of \"{code}\" could not be read ({e.Message}); its texts are English.");
            return new string?[(int)TextKey.Count];
        }
        return texts;
    }
}
