using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>Walks right along the placeholder ground and starts again from the left edge.</summary>
public sealed class PlaceholderWalker : Behaviour
{
    /// <summary>Walking speed in units per second.</summary>
    public float speed = 2f;

    /// <summary>Where the walk starts again.</summary>
    public float minX = -4f;

    /// <summary>Where the walk ends.</summary>
    public float maxX = 4f;

    /// <inheritdoc />
    protected override void Update()
    {
        var p = transform.localPosition;
        p.X += speed * Time.deltaTime;
        if (p.X > maxX) p.X = minX;
        transform.localPosition = new Vector3(p.X, p.Y, p.Z);
    }
}
