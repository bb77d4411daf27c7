using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// Draws the helicopter's rope from its end (this object) up to the winch under the belly by stretching a short
/// rope sprite; a rope wound up past the winch is not drawn.
/// </summary>
public sealed class RopeLine : Behaviour
{
    /// <summary>The object the winch is on (the helicopter).</summary>
    public Transform anchor = null!;
    /// <summary>Height of the winch above the anchor.</summary>
    public float anchorOffsetY;

    private SpriteRenderer _renderer = null!;
    private float _spriteHeight = 1f;

    /// <inheritdoc />
    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>()!;
        if (_renderer.sprite is { } s) _spriteHeight = s.size.Y;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float length = anchor.position.Y + anchorOffsetY - transform.position.Y;
        bool show = length > 0.02f;
        if (_renderer.enabled != show) _renderer.enabled = show;
        if (!show) return;
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X, length / _spriteHeight, s.Z);
    }
}
