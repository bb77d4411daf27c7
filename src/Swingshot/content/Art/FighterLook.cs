using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The sprites of one fighter, all at <see cref="FighterPainter.PixelsPerUnit"/>: the static body (legs, torso
/// and back arm standing), the head (pivot at its bottom, the headshot line), the gun arm (pivot at the
/// shoulder), the gun (pivot at its grip) and the walking rig's parts.
/// </summary>
public sealed class FighterLook
{
    /// <summary>Standing body, pivot between the feet.</summary>
    public Sprite body = null!;
    /// <summary>Head, pivot at the bottom middle.</summary>
    public Sprite head = null!;
    /// <summary>Arm held out to the front, pivot at the shoulder.</summary>
    public Sprite gunArm = null!;
    /// <summary>The gun held, pivot at the grip.</summary>
    public Sprite gun = null!;
    /// <summary>Walking rig: torso (pivot at the waist), a leg (pivot at the hip), the back arm (pivot at the shoulder).</summary>
    public Sprite torso = null!, leg = null!, backArm = null!;
}
