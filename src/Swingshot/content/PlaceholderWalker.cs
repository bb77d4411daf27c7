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

    /// <summary>Height of a hop in world units.</summary>
    public float hopHeight = 1.5f;

    /// <summary>Length of a hop in seconds.</summary>
    public float hopTime = 0.45f;

    private SpriteRenderer? _renderer;
    private float _stepClock, _hopClock = -1f, _groundY;
    private bool _grounded = true;

    /// <summary>True unless a hop is under way.</summary>
    public bool grounded => _grounded;

    /// <summary>Hops once (a tap on the play area); a hop in the air is ignored.</summary>
    public void Hop()
    {
        if (!_grounded) return;
        _grounded = false;
        _hopClock = 0f;
        _groundY = transform.localPosition.Y;
    }

    /// <inheritdoc />
    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    /// <inheritdoc />
    protected override void Update()
    {
        var p = transform.localPosition;
        p.X += speed * Time.deltaTime;
        if (p.X > maxX) p.X = minX;
        if (!_grounded)
        {
            _hopClock += Time.deltaTime;
            float t = _hopClock / hopTime;
            if (t >= 1f) { _grounded = true; p.Y = _groundY; }
            else p.Y = _groundY + hopHeight * 4f * t * (1f - t);
        }
        transform.localPosition = p;
        _stepClock += Time.deltaTime;
        if (_stepClock >= stepTime && _renderer is not null)
        {
            _stepClock -= stepTime;
            _renderer.sprite = ReferenceEquals(_renderer.sprite, PlaceholderArt.walkerA) ? PlaceholderArt.walkerB : PlaceholderArt.walkerA;
        }
    }
}
