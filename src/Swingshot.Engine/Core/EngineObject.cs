namespace Swingshot.Engine;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed: game objects and their components.
/// A destroyed object compares equal to <c>null</c> and converts to <c>false</c> from the moment
/// <see cref="Behaviour.Destroy(EngineObject?)"/> is called, although the scene only removes it when the
/// frame settles (it may still act until then). Use <c>if (obj)</c>, <c>obj == null</c> or
/// <c>obj.Equals(null)</c> for presence; <c>is null</c>, <c>?.</c> and <c>??</c> bypass the check on purpose.
/// References to two different objects never compare equal, destroyed or not.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name, for logs and look-ups.</summary>
    public string name = "";

    /// <summary>True once destruction was requested; the object then counts as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists and has not been asked to go.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Presence-aware equality: a destroyed object equals null; two objects are equal only when they are one.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (a is null) return b is null || b.IsDestroyed;
        if (b is null) return a.IsDestroyed;
        // Two gone objects are still two objects: "the enemy hit is the current enemy" must not hold because both died.
        return ReferenceEquals(a, b);
    }

    /// <summary>Presence-aware inequality.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Identity, except that a destroyed object also equals null (as with <c>==</c>).</summary>
    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    /// <inheritdoc />
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <inheritdoc />
    public override string ToString() => name;
}
