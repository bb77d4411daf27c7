namespace Swingshot.Engine;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed: game objects and their components.
/// A destroyed object compares equal to <c>null</c> and converts to <c>false</c> from the moment
/// <see cref="GameObject.Destroy(EngineObject?)"/> is called, although the scene only removes it when the
/// frame settles (it may still act until then). Use <c>if (obj)</c> or <c>obj == null</c> for presence;
/// <c>is null</c> bypasses the check on purpose.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name, for logs and look-ups.</summary>
    public string name = "";

    /// <summary>True once destruction was requested; the object then counts as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists and has not been asked to go.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Presence-aware equality: a destroyed object equals null.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aMissing = a is null || a.IsDestroyed;
        bool bMissing = b is null || b.IsDestroyed;
        if (aMissing || bMissing) return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    /// <summary>Presence-aware inequality.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <inheritdoc />
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <inheritdoc />
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <inheritdoc />
    public override string ToString() => name;
}
