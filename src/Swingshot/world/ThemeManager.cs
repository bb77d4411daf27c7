using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Holds the worlds' themes and applies one: the sky colour, the ground's sprite and the ground template the
/// step generator lays from now on. Building the scenery layers and clouds joins it with the scenery.
/// </summary>
public sealed class ThemeManager : Behaviour
{
    /// <summary>All themes in world order; the index is the theme number.</summary>
    public BackgroundTheme[] themesList = Array.Empty<BackgroundTheme>();
    /// <summary>The theme in use.</summary>
    public BackgroundTheme currentTheme = null!;
    /// <summary>The theme holder of the scene being played.</summary>
    public static ThemeManager? TM;
    /// <summary>Base height of the scenery layers.</summary>
    public float yPos = 3.81f;
    /// <summary>The one enemy used for every enemy, mini-boss and boss while the tutorial runs.</summary>
    public Template? tutorialMobPrefab;

    /// <inheritdoc />
    protected override void Awake() => TM = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (TM == this) TM = null;
    }

    /// <summary>A random ordinary enemy of the current theme (the tutorial enemy while the tutorial runs).</summary>
    public Template RandomMob() => currentTheme.RandomMob();

    /// <summary>A random boss of the current theme (the tutorial enemy while the tutorial runs).</summary>
    public Template RandomBoss() => currentTheme.RandomBoss();

    /// <summary>A random mini-boss of the current theme (the tutorial enemy while the tutorial runs).</summary>
    public Template RandomMiniBoss() => currentTheme.RandomMiniBoss();

    /// <summary>Applies the theme with this number; a number beyond the list is ignored.</summary>
    public void ChangeThemeByNumber(int n)
    {
        if (n >= 0 && n < themesList.Length && themesList[n] is { } theme) ChangeTheme(theme);
    }

    /// <summary>Makes <paramref name="newTheme"/> current: the sky and the ground already laid change at once,
    /// and the ground laid from now on is the new theme's. Scenery already built stays until the next run.</summary>
    public void ChangeTheme(BackgroundTheme newTheme)
    {
        currentTheme = newTheme;
        if (Camera.main is { } cam) cam.backgroundColor = newTheme.SkyColor;
        if (GameManager.GM is not { } gm) return;
        if (newTheme.Ground.GetComponent<SpriteRenderer>()?.sprite is { } s) gm.SetGroundSprite(s);
        gm.ground = newTheme.Ground;
    }

    /// <summary>True while the tutorial runs: exactly while the stored tutorial flag is absent.</summary>
    internal static bool IsTutorial() => !PrefsStore.HasKey(PrefKeys.TutorialCompleted);
}
