using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>Endless scrolling: the object slides left with game time and wraps back every
/// <see cref="scrollOffset"/> units, so a strip twice that long seems to roll for ever.</summary>
public sealed class BackgroundMoveScript : Behaviour
{
    /// <summary>Units per second.</summary>
    public float scrollSpeed = 1f;
    /// <summary>The length after which it wraps back.</summary>
    public float scrollOffset;
    /// <summary>Where it stood at its first frame.</summary>
    public Vector2 startPos;
    /// <summary>Its present shift from <see cref="startPos"/>, in [0, <see cref="scrollOffset"/>).</summary>
    public float newPos;

    /// <inheritdoc />
    protected override void Start()
    {
        var p = transform.position;
        startPos = new Vector2(p.X, p.Y);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        newPos = Wrap(-Time.time * scrollSpeed, scrollOffset);
        transform.position = new Vector3(startPos.X + newPos, startPos.Y, 0f);
    }

    /// <summary><paramref name="t"/> wrapped into [0, <paramref name="length"/>); 0 for a length of 0.</summary>
    public static float Wrap(float t, float length) => length == 0f ? 0f : t - MathF.Floor(t / length) * length;
}
