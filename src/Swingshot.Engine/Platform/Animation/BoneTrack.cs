using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The keys of one bone in a clip: its z rotation (degrees) and its local position, each an offset from the bone's
/// rest pose (its placement when the rig was first played), so one clip fits differently built bodies.
/// </summary>
public sealed class BoneTrack
{
    /// <summary>Name of the bone's object (a descendant of the animated body).</summary>
    public readonly string bone;

    /// <summary>Rotation keys (value.X in degrees); empty when the clip leaves the rotation alone.</summary>
    public readonly KeyframeCurve rotation = new();

    /// <summary>Position keys in local units; empty when the clip leaves the position alone.</summary>
    public readonly KeyframeCurve position = new();

    /// <summary>A track for the bone named <paramref name="bone"/>.</summary>
    public BoneTrack(string bone) => this.bone = bone;

    /// <summary>Adds a rotation key: <paramref name="degrees"/> turned from rest at <paramref name="time"/> seconds.</summary>
    public BoneTrack Rotate(float time, float degrees, Interpolation mode = Interpolation.Smooth)
    {
        rotation.Add(time, new Vector2(degrees, 0f), mode);
        return this;
    }

    /// <summary>Adds a position key: moved by <paramref name="offset"/> from rest at <paramref name="time"/> seconds.</summary>
    public BoneTrack Move(float time, Vector2 offset, Interpolation mode = Interpolation.Smooth)
    {
        position.Add(time, offset, mode);
        return this;
    }

    /// <summary>Rotation offset in degrees at <paramref name="time"/>.</summary>
    public float RotationAt(float time) => rotation.Evaluate(time).X;

    /// <summary>Position offset at <paramref name="time"/>.</summary>
    public Vector2 PositionAt(float time) => position.Evaluate(time);
}
