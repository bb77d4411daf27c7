using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Desktop;

/// <summary>One line for a player whose window could not be made: what failed and what usually helps.</summary>
internal static class WindowFailure
{
    /// <summary>Exit code of a start that found no window or graphics.</summary>
    public const int ExitCode = 3;

    /// <summary>The line for <paramref name="e"/>, with SDL's own last error when it says more.</summary>
    public static string Describe(Exception e, string sdlError)
    {
        string detail = sdlError.Trim();
        if (detail.Length == 0) detail = Innermost(e).Message;
        if (detail.Length > 200) detail = detail[..200];
        // SDL's video failing first means no display was reached; otherwise the graphics driver refused.
        bool noDisplay = detail.Contains("video", StringComparison.OrdinalIgnoreCase) || detail.Contains("display", StringComparison.OrdinalIgnoreCase);
        string hint = noDisplay
            ? $"no display could be reached (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY") ?? "unset"}); it needs a desktop session"
            : e is NoSuitableGraphicsDeviceException || ContainsGl(detail)
                ? "it needs OpenGL 3 graphics (update the graphics driver, or install Mesa)"
                : "it needs a desktop session with a display";
        return $"Swingshot cannot open its window: {Flatten(detail)} — {hint}.";
    }

    private static bool ContainsGl(string s) => s.Contains("GL", StringComparison.Ordinal) || s.Contains("graphics", StringComparison.OrdinalIgnoreCase);

    private static Exception Innermost(Exception e)
    {
        while (e.InnerException is { } inner && inner.Message.Length > 0) e = inner;
        return e;
    }

    private static string Flatten(string s) => s.Replace('\n', ' ').Replace('\r', ' ');
}
