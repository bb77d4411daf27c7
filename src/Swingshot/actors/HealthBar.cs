using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// A small health bar over a fighter's head, so a hit and the danger of the next one can be read at a glance: the
/// hero's shows while he is hurt and fades away when he is whole again; an enemy's appears once it is hit. The fill
/// slides down to the health left and turns from green through yellow to red. Bosses keep their big bar instead.
/// Gone with the fighter's death.
/// </summary>
public class HealthBar : Behaviour
{
    /// <summary>The fighter shown.</summary>
    public Character owner = null!;
    /// <summary>The frame and the fill strip.</summary>
    public SpriteRenderer frame = null!, fill = null!;
    /// <summary>Health that counts as a full bar (the most seen).</summary>
    public float fullHealth;
    /// <summary>Fill shown, 0 to 1; it slides towards the health left.</summary>
    public float shown = 1f;
    /// <summary>Opacity now, 0 to 1.</summary>
    public float alpha;
    /// <summary>Fill lost per second while sliding, and opacity change per second.</summary>
    public float drainSpeed = 1.5f, fadeSpeed = 3f;

    private float _lastAlpha = -1f, _lastShown = -1f;

    /// <summary>Puts a bar over <paramref name="ch"/>'s head, <paramref name="height"/> units above its feet.</summary>
    public static HealthBar AddTo(Character ch, float height)
    {
        var go = new GameObject("healthBar");
        go.transform.SetParent(ch.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, height, 0f);
        go.transform.localScale = new Vector3(Size, Size, 1f);
        var bar = go.AddComponent<HealthBar>();
        bar.owner = ch;
        bar.frame = go.AddComponent<SpriteRenderer>();
        bar.frame.sprite = ch.gameObject.CompareTag("Player") ? HealthBarArt.HeroFrame : HealthBarArt.Frame;
        bar.frame.sortingOrder = Order;
        var strip = new GameObject("fill");
        strip.transform.SetParent(go.transform, worldPositionStays: false);
        strip.transform.localPosition = new Vector3(HealthBarArt.FillLeft, 0f, 0f);
        bar.fill = strip.AddComponent<SpriteRenderer>();
        bar.fill.sprite = HealthBarArt.Fill;
        bar.fill.sortingOrder = Order + 1;
        bar.Apply(0f, 1f);
        return bar;
    }

    /// <summary>Sorting order of the frame: over every fighter and gun, under the banners.</summary>
    public const int Order = 80;

    /// <summary>Drawn size against the painted pixels, readable at a glance on a small window.</summary>
    public const float Size = 1.5f;

    /// <summary>True while the bar is meant to be seen.</summary>
    public bool wanted => !owner.dead && owner.hp < fullHealth;

    protected override void Start() => fullHealth = MathF.Max(fullHealth, owner.hp);

    protected override void LateUpdate()
    {
        if (owner.hp > fullHealth) fullHealth = owner.hp;
        float dt = Time.deltaTime;
        float target = fullHealth > 0f ? Mathf.Clamp01(owner.hp / fullHealth) : 0f;
        if (owner.dead) alpha = 0f; // the flung body carries no bar
        else alpha = Mathf.Clamp01(alpha + (wanted ? fadeSpeed : -fadeSpeed) * dt);
        shown = shown > target ? MathF.Max(target, shown - drainSpeed * dt) : target;
        // A mirrored fighter (enemies face left) would mirror the bar too: it always empties towards the left.
        var t = transform;
        float sx = owner.transform.localScale.X < 0f ? -Size : Size;
        if (t.localScale.X != sx) t.localScale = new Vector3(sx, Size, 1f);
        Apply(alpha, shown);
    }

    private void Apply(float a, float fraction)
    {
        if (a == _lastAlpha && fraction == _lastShown) return;
        _lastAlpha = a;
        _lastShown = fraction;
        frame.enabled = fill.enabled = a > 0f;
        frame.color = Color.White.WithAlpha(a);
        fill.color = Tint(fraction).WithAlpha(a);
        fill.transform.localScale = new Vector3(fraction, 1f, 1f);
    }

    /// <summary>Green when whole, yellow at half, red near the end.</summary>
    public static Color Tint(float fraction) => fraction > 0.5f
        ? Color.Lerp(new Color(255, 214, 64), new Color(88, 214, 96), (fraction - 0.5f) * 2f)
        : Color.Lerp(new Color(232, 64, 52), new Color(255, 214, 64), fraction * 2f);
}
