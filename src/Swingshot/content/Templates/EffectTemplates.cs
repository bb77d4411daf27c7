using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Templates of the fight's effects: the floating damage number (white with a dark outline), the hit splash, the coin
/// body a killed enemy throws out, and the barrel's explosion.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Sorting orders: splashes over the fighters and bullets, the explosion over them, numbers on top.</summary>
    public const int SplashOrder = 65, ExplosionOrder = 67, CoinOrder = 63, NumberOrder = 80;

    /// <summary>Height of a fighter's middle above its feet, where the splash bursts.</summary>
    public const float SplashHeight = 1.15f;

    private static Template? s_number, s_splash, s_explosion, s_chestSplash;

    /// <summary>A bonus chest's hit: splinters and a burst of golden sparkles instead of blood.</summary>
    public static Template ChestSplash => s_chestSplash ??= new Template("ChestSplash", BuildChestSplash);

    private static readonly Color[] Splinters = { new(176, 106, 50), new(110, 59, 22), new(255, 201, 40) };
    private static readonly Color[] Sparkles = { new(255, 244, 180), new(255, 214, 90) };

    /// <summary>The damage number.</summary>
    public static Template DamageNumber => s_number ??= new Template("DamageCanvas", BuildNumber);

    /// <summary>The hit splash (the controller's <c>blSplash</c>): it removes itself.</summary>
    public static Template Splash => s_splash ??= new Template("HitSplash", BuildSplash);

    /// <summary>The coin body (it turns into a flying coin, see <see cref="CoinTemplates"/>).</summary>
    public static Template Coin => CoinTemplates.Body;

    /// <summary>The barrel's explosion picture.</summary>
    public static Template Explosion => s_explosion ??= new Template("Explosion", BuildExplosion);

    private static GameObject BuildNumber()
    {
        var rt = new RectTransform();
        var go = new GameObject("DamageCanvas", rt);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = NumberOrder;
        rt.sizeDelta = new Vector2(320f, 90f);
        rt.localScale = new Vector3(0.01f, 0.01f, 1f);
        var label = ScreenBuilder.Label(ScreenBuilder.Stretched("Text", go.transform), "", 76, Color.White);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.GetComponent<Outline>()!.effectDistance = new Vector2(5f, -5f);
        var number = go.AddComponent<DamageCanvas>();
        number.myTextObj = label.gameObject;
        number.myTextT = label;
        return go;
    }

    private static GameObject BuildSplash()
    {
        var go = new GameObject("HitSplash");
        go.AddComponent<TimedRemoval>().life = 1.2f;
        Burst(go, "drops", 14, SplashArt.Drop, SplashArt.DropColors, 1.5f, 4.5f, 0.3f, 0.55f, 0.38f, 0.08f, new Vector2(0f, -14f), fade: false);
        Burst(go, "sparkle", 6, SplashArt.Chip, SplashArt.ChipColors, 1.5f, 4f, 0.12f, 0.25f, 0.45f, 0.1f, Vector2.Zero, fade: true)
            .gameObject.AddComponent<GentleSparkle>();
        return go;
    }

    private static GameObject BuildChestSplash()
    {
        var go = new GameObject("ChestSplash");
        go.AddComponent<TimedRemoval>().life = 1.2f;
        Burst(go, "splinters", 10, SplashArt.Chip, Splinters, 2f, 5f, 0.3f, 0.5f, 0.3f, 0.08f, new Vector2(0f, -14f), fade: false);
        Burst(go, "sparkle", 12, SplashArt.Chip, Sparkles, 1.5f, 4.5f, 0.2f, 0.45f, 0.5f, 0.1f, Vector2.Zero, fade: true)
            .gameObject.AddComponent<GentleSparkle>();
        return go;
    }

    private static ParticleBurst Burst(GameObject root, string name, int count, Sprite sprite, Color[] colors, float minSpeed, float maxSpeed,
        float minLife, float maxLife, float startSize, float endSize, Vector2 gravity, bool fade)
    {
        var part = FighterBuilder.Part(name, root.transform, new Vector2(0f, SplashHeight), null, 0).gameObject;
        var b = part.AddComponent<ParticleBurst>();
        b.count = count;
        b.sprite = sprite;
        b.colors = colors;
        b.minSpeed = minSpeed;
        b.maxSpeed = maxSpeed;
        b.minLifetime = minLife;
        b.maxLifetime = maxLife;
        b.startSize = startSize;
        b.endSize = endSize;
        b.gravity = gravity;
        b.fadeOut = fade; // drops shrink away rather than fade, so they stay red on the grass
        b.sortingOrder = SplashOrder;
        return b;
    }

    private static GameObject BuildExplosion()
    {
        var go = new GameObject("Explosion");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ExplosionPainter.Frames[0];
        sr.sortingOrder = ExplosionOrder;
        var ex = go.AddComponent<Explosion>();
        ex.frames.AddRange(ExplosionPainter.Frames);
        return go;
    }
}
