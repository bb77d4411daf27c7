using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The game's art, painted in code and baked into textures once per process: fighters, the ground, the
/// helicopter, shadows. The loading scene runs <see cref="BuildAll"/> a step per frame to show progress; anything
/// else calls <see cref="EnsureBuilt"/>, which finishes what is left at once.
/// </summary>
public static class Art
{
    private static IEnumerator<float>? s_running;

    /// <summary>True once every piece is painted.</summary>
    public static bool isBuilt { get; private set; }

    /// <summary>The hero.</summary>
    public static FighterLook hero { get; private set; } = null!;
    /// <summary>The hero hanging from the helicopter's rope.</summary>
    public static Sprite heroHanging { get; private set; } = null!;
    /// <summary>The Green world's ordinary enemies.</summary>
    public static FighterLook[] greenMobs { get; private set; } = Array.Empty<FighterLook>();
    /// <summary>The Green world's mini-boss and boss.</summary>
    public static FighterLook greenMiniBoss { get; private set; } = null!;
    public static FighterLook greenBoss { get; private set; } = null!;
    /// <summary>The tutorial's sparring enemy.</summary>
    public static FighterLook tutorialMob { get; private set; } = null!;
    /// <summary>A fighter's shadow and the marker's sprite.</summary>
    public static Sprite shadow { get; private set; } = null!;
    public static Sprite marker { get; private set; } = null!;
    /// <summary>The Green world's ground piece.</summary>
    public static Sprite greenGround { get; private set; } = null!;
    /// <summary>The helicopter's body, rotor and rope.</summary>
    public static Sprite helicopterBody { get; private set; } = null!;
    public static Sprite helicopterRotor { get; private set; } = null!;
    public static Sprite rope { get; private set; } = null!;

    /// <summary>Paints everything, yielding the share done (0..1) after each piece.</summary>
    public static IEnumerator<float> BuildAll()
    {
        if (isBuilt) { yield return 1f; yield break; }
        const float steps = 12f;
        hero = FighterPainter.Paint(FighterStyles.Hero());
        heroHanging = FighterPainter.Hanging(FighterStyles.Hero());
        yield return 1 / steps;
        var mobs = FighterStyles.GreenMobs();
        greenMobs = new FighterLook[mobs.Length];
        for (int i = 0; i < mobs.Length; i++) greenMobs[i] = FighterPainter.Paint(mobs[i]);
        yield return 3 / steps;
        greenMiniBoss = FighterPainter.Paint(FighterStyles.GreenMiniBoss());
        greenBoss = FighterPainter.Paint(FighterStyles.GreenBoss());
        yield return 5 / steps;
        tutorialMob = FighterPainter.Paint(FighterStyles.Tutorial());
        shadow = ShadowPainter.PaintShadow();
        marker = ShadowPainter.PaintMarker();
        yield return 6 / steps;
        greenGround = GroundPainter.Paint();
        yield return 8 / steps;
        helicopterBody = HelicopterPainter.PaintBody();
        helicopterRotor = HelicopterPainter.PaintRotor();
        rope = HelicopterPainter.PaintRope();
        yield return 9 / steps;
        foreach (int world in ThemeArt.Build()) yield return (9 + world) / steps; // the three worlds' scenery and casts
        isBuilt = true;
        yield return 1f;
    }

    /// <summary>Finishes painting whatever is not painted yet (the loading scene may have done part of it).</summary>
    public static void EnsureBuilt()
    {
        if (isBuilt) return;
        s_running ??= BuildAll();
        while (s_running.MoveNext()) { }
        s_running = null;
    }

    /// <summary>Forgets the painting, so the next load paints afresh (tests of the loading bar).</summary>
    internal static void Forget()
    {
        isBuilt = false;
        s_running = null;
    }

    /// <summary>The painting the loading scene steps through; one shared run, so a partial preload is not repeated.</summary>
    public static IEnumerator<float> Preload()
    {
        s_running ??= BuildAll();
        while (!isBuilt && s_running.MoveNext()) yield return s_running.Current;
        s_running = null;
        yield return 1f;
    }
}
