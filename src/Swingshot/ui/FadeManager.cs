using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The full-screen black fade between the title and a run. It darkens, carries out its one pending
/// command on the fully black frame, then clears and hides its screen.
/// </summary>
public class FadeManager : Behaviour
{
    /// <summary>The pending command: "newround", "endleveltitlescreen", "titlescreen" or "none".</summary>
    public string myCommand = "none";
    /// <summary>Current darkness: 0 idle, 1 fully black.</summary>
    public float myAlpha;
    /// <summary>+1 while darkening, -1 while clearing.</summary>
    public float modifier = 1f;
}
