namespace Swingshot.Desktop;

/// <summary>
/// The frames a capture run (<c>--screenshot-every N</c>) takes a picture of. After a slow frame MonoGame's fixed
/// step catches up with several updates before one draw, so a frame due for a picture could be stepped past without
/// ever being drawn, and its picture would be missing (on a busy machine, whole screens went unpictured): the game
/// holds at such a frame until it has been drawn.
/// </summary>
internal static class ShotFrames
{
    /// <summary>True when <paramref name="frame"/> is due for a picture.</summary>
    public static bool Due(int frame, int? every) => every is { } n && n > 0 && frame > 0 && frame % n == 0;

    /// <summary>True when the game must not step past <paramref name="frame"/> yet: it is due for a picture and the
    /// last frame drawn, <paramref name="drawnFrame"/>, is an earlier one.</summary>
    public static bool HoldsBack(int frame, int drawnFrame, int? every) => Due(frame, every) && drawnFrame < frame;
}
