using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>What a draw source needs to place its items this frame.</summary>
public readonly struct DrawContext
{
    /// <summary>The camera the world is seen through, or null when there is none (world items are then skipped).</summary>
    public readonly Camera? camera;

    /// <summary>World units to view pixels (y down), screen shake included: what world items draw with.</summary>
    public readonly Matrix worldToView;

    /// <summary>View pixels per world unit.</summary>
    public readonly float pixelsPerUnit;

    /// <summary>The visible world rectangle (shake and a margin included), for culling.</summary>
    public readonly Vector2 worldMin, worldMax;

    /// <summary>Size of the view in pixels.</summary>
    public readonly int viewWidth, viewHeight;

    /// <summary>Makes a context.</summary>
    public DrawContext(Camera? camera, Matrix worldToView, float pixelsPerUnit, Vector2 worldMin, Vector2 worldMax, int viewWidth, int viewHeight)
    {
        this.camera = camera;
        this.worldToView = worldToView;
        this.pixelsPerUnit = pixelsPerUnit;
        this.worldMin = worldMin;
        this.worldMax = worldMax;
        this.viewWidth = viewWidth;
        this.viewHeight = viewHeight;
    }

    /// <summary>True when a world box overlaps the visible world rectangle.</summary>
    public bool IsVisible(Vector2 min, Vector2 max)
        => max.X >= worldMin.X && min.X <= worldMax.X && max.Y >= worldMin.Y && min.Y <= worldMax.Y;

    /// <summary>A world point in view pixels.</summary>
    public Vector2 WorldToView(Vector2 world) => Vector2.Transform(world, worldToView);
}
