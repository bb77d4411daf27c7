namespace Swingshot.Engine;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Over the whole view, above the world, laid out in the 1080 × 1920 reference space.</summary>
    ScreenSpaceOverlay,
    /// <summary>In the world like any object (damage numbers, life bars), drawn among the sprites.</summary>
    WorldSpace,
}
