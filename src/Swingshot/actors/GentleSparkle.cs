using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>The white sparkle of a hit, softened to a faint glint while the player has asked for less motion.</summary>
public class GentleSparkle : Behaviour
{
    /// <summary>The sparkle's opacity with reduce motion on.</summary>
    public const float Opacity = 0.35f;

    protected override void Awake()
    {
        if (AssistOptions.reduceMotion && GetComponent<ParticleBurst>() is { } burst) burst.opacity = Opacity;
    }
}
