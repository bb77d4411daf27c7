using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>A flame that never burns quite the same: its height and brightness waver on a few mixed waves.</summary>
public sealed class Flicker : Behaviour
{
    /// <summary>How much the height wavers (share of its size).</summary>
    public float amount = 0.12f;

    private SpriteRenderer? _sprite;
    private Transform _trans = null!;
    private float _phase;

    /// <inheritdoc />
    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _trans = transform;
        _phase = SceneryRandom.Range(0f, 100f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float t = Time.time * 9f + _phase;
        float w = 0.5f * MathF.Sin(t) + 0.3f * MathF.Sin(t * 2.3f + 1f) + 0.2f * MathF.Sin(t * 5.1f + 2f);
        _trans.localScale = new Vector3(1f - w * amount * 0.4f, 1f + w * amount, 1f);
        if (_sprite) _sprite!.color = new Color(1f, 1f, 1f, 0.85f + 0.15f * w);
    }
}
