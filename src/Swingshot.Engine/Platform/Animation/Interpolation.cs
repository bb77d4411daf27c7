namespace Swingshot.Engine;

/// <summary>How a keyframe moves on to the next one.</summary>
public enum Interpolation : byte
{
    /// <summary>At an even pace.</summary>
    Linear,
    /// <summary>Easing out of this key and into the next (smoothstep): swings that slow at their ends.</summary>
    Smooth,
    /// <summary>Holds this key's value until the next key.</summary>
    Step,
}
