using System.Diagnostics;

namespace Swingshot.Engine;

/// <summary>
/// The fonts the game draws with. <see cref="Default"/> is a bold TrueType face found on the system
/// (asked of fontconfig, then looked for in the usual places), or our <see cref="PixelFont"/> when there is none,
/// so text always draws.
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

    /// <summary>The game's font: bold TrueType when found, else the pixel font. Found once, on first use.</summary>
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

    private static Font Load()
    {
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
