namespace Swingshot.Engine;

/// <summary>Base of colliders.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>True for a trigger: reports overlaps, never blocks.</summary>
    public bool isTrigger;
}
