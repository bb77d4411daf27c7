namespace Swingshot.Desktop;

/// <summary>
/// Whether the window draws this frame. A game in play draws every frame. An idle one (paused, out of focus or
/// minimised) draws only when its picture changed: out of focus at most every <see cref="BackgroundEvery"/>th frame,
/// minimised or hidden never; uncovered again (exposed), it draws at once, and while idle and seen at least once
/// every two seconds whatever happens, in case the window system lost the picture without saying so.
/// </summary>
internal sealed class IdleDrawGate
{
    /// <summary>Out of focus, a changing picture is drawn at most every this many frames (15 a second).</summary>
    public const int BackgroundEvery = 4;

    /// <summary>An idle window still draws once in this many frames.</summary>
    public const int RefreshEvery = 120;

    private ulong _last;
    private bool _drawn;
    private int _since;

    /// <summary>Frames left undrawn so far.</summary>
    public long skipped { get; private set; }

    /// <summary>Decides for one frame whose picture has the digest <paramref name="picture"/>.</summary>
    public bool ShouldDraw(bool paused, bool focused, bool hidden, bool exposed, ulong picture)
    {
        _since++;
        bool draw;
        if (hidden) draw = false; // nobody sees it
        else if (!paused && focused) draw = true;
        else if (exposed || !_drawn || _since >= RefreshEvery) draw = true;
        else draw = picture != _last && (focused || _since >= BackgroundEvery);
        if (!draw)
        {
            skipped++;
            return false;
        }
        _last = picture;
        _drawn = true;
        _since = 0;
        return true;
    }
}
