using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>Walks right along the placeholder ground, swinging its legs, and starts again from the left edge.</summary>
public sealed class PlaceholderWalker : Behaviour
{
    /// <summary>Walking speed in units per second.</summary>
    public float speed = 2f;

    /// <summary>Where the walk starts again.</summary>
    public float minX = -4f;

    /// <summary>Where the walk ends.</summary>
    public float maxX = 4f;

    /// <summary>Seconds per leg pose.</summary>
    public float stepTime = 0.2f;

    private SpriteRenderer? _renderer;
    private float _stepClock;

    /// <inheritdoc />
    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    /// <inheritdoc />
    protected override void Update()
    {
        var p = transform.localPosition;
        p.X += speed * Time.deltaTime;
        if (p.X > maxX) p.X = minX;
        transform.localPosition = p;
        _stepClock += Time.deltaTime;
        if (_stepClock >= stepTime && _renderer is not null)
        {
            _stepClock -= stepTime;
            _renderer.sprite = ReferenceEquals(_renderer.sprite, PlaceholderArt.walkerA) ? PlaceholderArt.walkerB : PlaceholderArt.walkerA;
        }
    }
}
