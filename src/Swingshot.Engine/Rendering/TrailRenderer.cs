using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// A fading ribbon behind a moving object (a bullet's streak, a swinging blade): it records the object's world
/// position each frame for <see cref="time"/> seconds and draws a strip of quads from the newest point (width
/// <see cref="startWidth"/>, <see cref="startColor"/>) to the oldest (<see cref="endWidth"/>, <see cref="endColor"/>).
/// It sorts with the sprites by <see cref="sortingOrder"/>. Points live in a fixed ring, so it allocates nothing per frame.
/// </summary>
public sealed class TrailRenderer : Behaviour, IDrawSource
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private float[] _times = Array.Empty<float>();
    private int _head, _count;

    /// <summary>How long a point stays, in seconds of game time.</summary>
    public float time = 0.25f;
    /// <summary>Width at the object, world units.</summary>
    public float startWidth = 0.15f;
    /// <summary>Width at the tail, world units.</summary>
    public float endWidth;
    /// <summary>Colour at the object.</summary>
    public Color startColor = Color.White;
    /// <summary>Colour at the tail.</summary>
    public Color endColor = new(255, 255, 255, 0);
    /// <summary>Order among world drawings.</summary>
    public int sortingOrder;
    /// <summary>A new point is recorded once the object moved this far from the last one (world units).</summary>
    public float minVertexDistance = 0.05f;
    /// <summary>Most points kept; older ones are dropped first.</summary>
    public int maxPoints = 64;
    /// <summary>Whether new points are recorded (the tail still fades when off).</summary>
    public bool emitting = true;

    /// <summary>Points currently recorded.</summary>
    public int positionCount => _count;

    /// <summary>Forgets every point (after a teleport).</summary>
    public void Clear() { _count = 0; _head = 0; }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (_points.Length != Math.Max(2, maxPoints))
        {
            _points = new Vector2[Math.Max(2, maxPoints)];
            _times = new float[_points.Length];
        }
        Clear();
        SceneRenderer.AddSource(this);
        Record();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => SceneRenderer.RemoveSource(this);

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        // Drop points older than the trail's time from the tail.
        float now = Time.time;
        while (_count > 0 && now - _times[Oldest()] > time) _count--;
        if (emitting) Record();
    }

    private int Oldest() => (_head - _count + _points.Length) % _points.Length;

    private int At(int age) => (_head - 1 - age + _points.Length * 2) % _points.Length; // age 0 = newest

    private void Record()
    {
        Vector3 p3 = transform.position;
        var p = new Vector2(p3.X, p3.Y);
        if (_count > 0 && Vector2.DistanceSquared(_points[At(0)], p) < minVertexDistance * minVertexDistance) return;
        _points[_head] = p;
        _times[_head] = Time.time;
        _head = (_head + 1) % _points.Length;
        if (_count < _points.Length) _count++;
    }

    /// <inheritdoc />
    public void Collect(DrawList list, in DrawContext context)
    {
        if (context.camera is null || _count == 0 || time <= 0f) return;
        float now = Time.time;
        Vector2 off = transform.DrawOffset();
        Vector3 h3 = transform.position;
        // The strip starts at where the object is drawn now, then runs through the recorded points.
        Vector2 prev = new Vector2(h3.X + off.X, h3.Y + off.Y);
        float prevT = 0f;
        var src = new Rectangle(0, 0, 1, 1);
        for (int k = 0; k < _count; k++)
        {
            int i = At(k);
            Vector2 cur = _points[i];
            float t = Math.Clamp((now - _times[i]) / time, 0f, 1f);
            Vector2 a = context.WorldToView(prev), b = context.WorldToView(cur);
            Vector2 d = b - a;
            float len = d.Length();
            if (len > 0.01f)
            {
                float mid = (prevT + t) * 0.5f;
                float w = (startWidth + (endWidth - startWidth) * mid) * context.pixelsPerUnit;
                Color c = Color.Lerp(startColor, endColor, mid);
                if (w > 0.05f && c.A > 0)
                    list.AddQuad(Texture.white, src, a, MathF.Atan2(d.Y, d.X), new Vector2(len + 0.5f, w), new Vector2(0f, 0.5f), c,
                        SpriteEffects.None, DrawList.WorldBand, sortingOrder);
            }
            prev = cur;
            prevT = t;
        }
    }
}
