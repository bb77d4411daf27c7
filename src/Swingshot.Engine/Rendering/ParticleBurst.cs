using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// A one-shot spray of particles from the object's position (sparks, blood, dust, coins' glitter): on enable it
/// emits <see cref="count"/> particles in a cone, they fly under <see cref="gravity"/>, shrink from
/// <see cref="startSize"/> to <see cref="endSize"/> and fade, and when the last one dies the burst destroys its
/// object. Particles live in world space (moving the object later does not drag them). They use their own random
/// source, so effects never shift the game's seeded randomness. Arrays are pooled; updating and drawing allocate nothing.
/// </summary>
public sealed class ParticleBurst : Behaviour, IDrawSource
{
    private static readonly Random s_random = new(7919);

    private Particle[]? _particles;
    private int _alive;
    private bool _emitted;

    /// <summary>Particles emitted.</summary>
    public int count = 16;
    /// <summary>Slowest launch speed, world units per second.</summary>
    public float minSpeed = 2f;
    /// <summary>Fastest launch speed, world units per second.</summary>
    public float maxSpeed = 6f;
    /// <summary>Shortest life in seconds.</summary>
    public float minLifetime = 0.4f;
    /// <summary>Longest life in seconds.</summary>
    public float maxLifetime = 0.8f;
    /// <summary>Centre of the cone in degrees (0 = right, 90 = up).</summary>
    public float direction = 90f;
    /// <summary>Width of the cone in degrees (360 = all around).</summary>
    public float spread = 360f;
    /// <summary>Colours picked at random per particle.</summary>
    public Color[] colors = { Color.White };
    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 gravity = new(0f, -9.81f);
    /// <summary>Size (world units) at birth.</summary>
    public float startSize = 0.15f;
    /// <summary>Size (world units) at death.</summary>
    public float endSize = 0.05f;
    /// <summary>Fade out over the particle's life.</summary>
    public bool fadeOut = true;
    /// <summary>Opacity of the whole burst, 0 to 1, multiplied into every particle's colour.</summary>
    public float opacity = 1f;
    /// <summary>Most spin in degrees per second (random either way).</summary>
    public float maxSpin = 360f;
    /// <summary>Velocity kept per second (1 = no drag).</summary>
    public float drag = 1f;
    /// <summary>Image of a particle; null draws solid squares.</summary>
    public Sprite? sprite;
    /// <summary>Order among world drawings.</summary>
    public int sortingOrder;
    /// <summary>Use unscaled time (effects that ignore slow motion).</summary>
    public bool unscaledTime;
    /// <summary>Destroy the object when the last particle dies.</summary>
    public bool destroyWhenDone = true;

    /// <summary>Particles still alive.</summary>
    public int aliveCount => _alive;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        SceneRenderer.AddSource(this);
        if (!_emitted) Emit();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => SceneRenderer.RemoveSource(this);

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (_particles is not null) ParticlePool.Return(_particles);
        _particles = null;
        _alive = 0;
    }

    /// <summary>Emits the burst now (again, if it already did), replacing any particles still alive.</summary>
    public void Emit()
    {
        _emitted = true;
        int n = Math.Max(0, count);
        if (_particles is null || _particles.Length < n)
        {
            if (_particles is not null) ParticlePool.Return(_particles);
            _particles = ParticlePool.Rent(n);
        }
        Vector3 p3 = transform.position;
        var origin = new Vector2(p3.X, p3.Y);
        for (int i = 0; i < n; i++)
        {
            float ang = MathHelper.ToRadians(direction + (Next() - 0.5f) * spread);
            float speed = minSpeed + (maxSpeed - minSpeed) * Next();
            ref Particle p = ref _particles[i];
            p.position = origin;
            p.velocity = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * speed;
            p.age = 0f;
            p.lifetime = MathF.Max(0.01f, minLifetime + (maxLifetime - minLifetime) * Next());
            p.rotation = Next() * MathHelper.TwoPi;
            p.spin = MathHelper.ToRadians((Next() * 2f - 1f) * maxSpin);
            p.color = colors.Length > 0 ? colors[(int)(Next() * colors.Length) % colors.Length] : Color.White;
        }
        _alive = n;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var ps = _particles;
        if (ps is null) return;
        float dt = unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float keep = drag >= 1f ? 1f : MathF.Pow(Math.Clamp(drag, 0f, 1f), dt);
        // Live particles stay packed at the front: a dead one is replaced by the last live one.
        for (int i = 0; i < _alive;)
        {
            ref Particle p = ref ps[i];
            p.age += dt;
            if (p.age >= p.lifetime) { ps[i] = ps[--_alive]; continue; }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            i++;
        }
        if (_alive == 0 && destroyWhenDone) Destroy(gameObject);
    }

    /// <inheritdoc />
    public void Collect(DrawList list, in DrawContext context)
    {
        var ps = _particles;
        if (ps is null || context.camera is null) return;
        Texture tex = sprite?.texture ?? Texture.white;
        Rectangle src = sprite?.rect ?? new Rectangle(0, 0, 1, 1);
        var origin = new Vector2(src.Width * 0.5f, src.Height * 0.5f);
        float texel = 1f / MathF.Max(src.Width, src.Height);
        for (int i = 0; i < _alive; i++)
        {
            ref readonly Particle p = ref ps[i];
            float t = p.age / p.lifetime;
            float size = startSize + (endSize - startSize) * t;
            if (size <= 0f) continue;
            float half = size * 0.75f; // covers the rotated square
            if (!context.IsVisible(p.position - new Vector2(half), p.position + new Vector2(half))) continue;
            Color c = fadeOut ? p.color.Fade((1f - t) * opacity) : opacity < 1f ? p.color.Fade(opacity) : p.color;
            float px = size * context.pixelsPerUnit * texel;
            list.AddQuad(tex, src, context.WorldToView(p.position), -p.rotation, new Vector2(px, px), origin, c, SpriteEffects.None, DrawList.WorldBand, sortingOrder);
        }
    }

    private static float Next() => (float)s_random.NextDouble();
}
