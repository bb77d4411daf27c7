using System.Diagnostics;

namespace Swingshot.Engine;

/// <summary>
/// The fonts the game draws with. <see cref="Default"/> is the bold TrueType face shipped inside this assembly
/// (DejaVu Sans Bold, licence in Text/Fonts), so the game looks the same on every system; should that resource be
/// missing or unreadable, a bold face found on the system (asked of fontconfig, then looked for in the usual
/// places), and our <see cref="PixelFont"/> last, so text always draws.
/// </summary>
public static class FontLibrary
{
    private static Font? s_default;
    private static PixelFont? s_pixel;

    /// <summary>Places a bold sans face usually lives on Linux, Windows and macOS.</summary>
    public static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    /// <summary>Name of the shipped face among the assembly's resources.</summary>
    public const string EmbeddedFontName = "Swingshot.Fonts.DejaVuSans-Bold.ttf";

    /// <summary>The game's font: the shipped face, else a system face, else the pixel font. Made once, on first use.</summary>
    public static Font Default
    {
        get
        {
            if (s_default is not null) return s_default;
            LoadCounter.Count(); // reading a face is loading art
            return s_default = Load();
        }
        set => s_default = value;
    }

    /// <summary>The built-in pixel font (bold), made on first use.</summary>
    public static PixelFont Pixel => s_pixel ??= new PixelFont(bold: true);

    /// <summary>Path of a bold sans TrueType face on this machine, or null.</summary>
    public static string? FindSystemFont()
    {
        string? asked = AskFontconfig("DejaVu Sans:bold");
        if (asked is not null && File.Exists(asked) && IsTrueType(asked)) return asked;
        foreach (var p in KnownPaths)
            if (File.Exists(p)) return p;
        return null;
    }

    /// <summary>The face shipped inside the assembly, or null (and a log line) when it is missing or unreadable.</summary>
    public static TrueTypeFont? LoadEmbedded()
    {
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(EmbeddedFontName);
        if (stream is null)
        {
            Log.Warn($"Font: the shipped face {EmbeddedFontName} is missing from the build.");
            return null;
        }
        try
        {
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return new TrueTypeFont(bytes, "DejaVuSans-Bold", "embedded:" + EmbeddedFontName);
        }
        catch (Exception e) when (e is ArgumentException or IOException or IndexOutOfRangeException)
        {
            Log.Warn($"Font: the shipped face could not be read ({e.Message}).");
            return null;
        }
    }

    private static Font Load()
    {
        if (LoadEmbedded() is { } shipped)
        {
            Log.Debug("Font: the shipped DejaVu Sans Bold");
            return shipped;
        }
        string? path = FindSystemFont();
        if (path is not null)
        {
            try
            {
                var f = TrueTypeFont.FromFile(path);
                Log.Info($"Font: {path}");
                return f;
            }
            catch (Exception e) { Log.Warn($"Font {path} could not be read ({e.Message}); using the pixel font."); }
        }
        else Log.Info("Font: no TrueType face found; using the pixel font.");
        return Pixel;
    }

    private static bool IsTrueType(string path)
    {
        string ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception) { return null; } // no fontconfig here: fall through to the known paths
    }
}
