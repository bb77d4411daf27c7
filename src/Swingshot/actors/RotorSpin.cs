using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Makes a rotor blade seen edge-on look as if it spins, by swinging its width through its mirror image.</summary>
public sealed class RotorSpin : Behaviour
{
    /// <summary>Turns per second.</summary>
    public float turnsPerSecond = 4f;

    private float _angle;

    /// <inheritdoc />
    protected override void Update()
    {
        _angle += turnsPerSecond * MathF.Tau * Time.deltaTime;
        if (_angle > MathF.Tau) _angle -= MathF.Tau;
        float w = MathF.Cos(_angle);
        if (MathF.Abs(w) < 0.12f) w = w < 0f ? -0.12f : 0.12f; // never vanish edge-on: the hub stays visible
        var s = transform.localScale;
        transform.localScale = new Vector3(w, s.Y, s.Z);
    }
}
