namespace Swingshot.Engine;

/// <summary>The 2D physics of one scene.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Advances every body by <paramref name="dt"/> and reports new contacts.</summary>
    public void Step(float dt) { }

    /// <summary>Sets the draw offsets of bodies to <paramref name="alpha"/> of the way from their previous step.</summary>
    public void Interpolate(float alpha) { }

    internal void OnLayerChanged(GameObject go) { }

    internal void Clear() { }
}
