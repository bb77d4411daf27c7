namespace Swingshot.Engine;

/// <summary>
/// The game as a program on the desktop: whether its window has the focus, and a request to quit. The host
/// reports focus changes (a window from the system; the headless host only when a test injects one) and leaves
/// when a quit is asked for; the game listens to <see cref="focusChanged"/>.
/// </summary>
public static class Application
{
    /// <summary>True while the window has the keyboard focus (always, headless, until a test says otherwise).</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>True once the game asked to quit; the host closes the window at the end of the frame.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Raised on the game's thread, inside a frame, when the focus is lost (false) or regained (true).</summary>
    public static event Action<bool>? focusChanged;

    private static int s_pendingFocus = -1; // -1 none, 0 lost, 1 gained; the host may report from any thread

    /// <summary>The host reports the focus; the game hears of it at the start of the next frame.</summary>
    public static void ReportFocus(bool focused) => Interlocked.Exchange(ref s_pendingFocus, focused ? 1 : 0);

    /// <summary>Asks the host to close the game.</summary>
    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        Log.Info("Quit asked for.");
    }

    /// <summary>Delivers a reported focus change (called by the loop at the start of a frame).</summary>
    internal static void DeliverFocus()
    {
        int f = Interlocked.Exchange(ref s_pendingFocus, -1);
        if (f < 0 || (f == 1) == isFocused) return;
        isFocused = f == 1;
        if (!isFocused) Input.ReleaseHeldKeys();
        Log.Info(isFocused ? "Window focus back." : "Window focus lost.");
        focusChanged?.Invoke(isFocused);
    }

    /// <summary>Back to a fresh start (a new loop or a test); listeners are kept, as they belong to the game's code.</summary>
    internal static void Reset()
    {
        isFocused = true;
        quitRequested = false;
        s_pendingFocus = -1;
    }
}
