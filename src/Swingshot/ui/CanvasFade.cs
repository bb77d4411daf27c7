using Swingshot.Engine;

namespace Swingshot;

/// <summary>A screen's own fade: it fades in each time the screen is shown, and fades out then hides on request.</summary>
public class CanvasFade : Behaviour
{
    /// <summary>+1 fading in, -1 fading out, 0 at rest.</summary>
    public float modifier = 1f;
    /// <summary>Alpha change per second of game time.</summary>
    public float speed = 3f;
    public float newAlpha = 0.5f;
    public bool shopSwitching;
    public bool goldSwitching;
}
