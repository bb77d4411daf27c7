using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.World;

/// <summary>
/// Holds the worlds' themes and applies one (the sky, the ground's sprite, the ground laid from now on), and
/// builds the theme's scenery as the hero advances: four layers of background objects kept filled well ahead of
/// the camera, and a sky that refills itself with clouds. Scenery building lives in ThemeManager.Scenery.cs.
/// </summary>
public sealed partial class ThemeManager : Behaviour
{
    // Fields in the record's order.

    /// <summary>All themes in world order; the index is the theme number. A world not entered yet is a stand-in
    /// knowing its name and sky colour; <see cref="Theme"/> gives it painted.</summary>
    public BackgroundTheme[] themesList = Array.Empty<BackgroundTheme>();
    /// <summary>The theme in use.</summary>
    public BackgroundTheme currentTheme = null!;
    /// <summary>The theme holder of the scene being played.</summary>
    public static ThemeManager? TM;
    /// <summary>The rightmost object built so far in each layer.</summary>
    public GameObject? lastFirstObject, lastSecondObject, lastThirdObject, lastFourthObject;
    /// <summary>Base height of the scenery layers.</summary>
    public float yPos = 3.81f;
    /// <summary>Clouds currently alive (each reports itself when it appears and when it leaves).</summary>
    public int cloudsNumber;
    /// <summary>A burst makes no cloud once this many are alive.</summary>
    public int maxCloudNumber = 15;
    /// <summary>Scenery objects built, oldest first.</summary>
    public GameObject?[] tempParallax = new GameObject?[100];
    /// <summary>Clouds built, oldest first.</summary>
    public GameObject?[] tempCloud = new GameObject?[50];
    /// <summary>The one enemy used for every enemy, mini-boss and boss while the tutorial runs.</summary>
    public Template? tutorialMobPrefab;

    /// <summary>Clouds made up front: the first fill of the sky comes to at most 20 (the start burst of two and two
    /// more for each of the first nine to appear).</summary>
    public const int CloudsKept = 20;

    /// <summary>Where scenery and clouds that went out of use wait to be used again.</summary>
    public readonly SceneryPool pool = new();

    private readonly List<GameObject> _sky = new();
    private BackgroundTheme? _skyTheme;

    /// <inheritdoc />
    protected override void Awake()
    {
        TM = this;
        SceneryRandom.Seed(GameRandom.seed ^ 0x5CE7E);
        ReportCounters.Register("theme", () => currentTheme?.themeName);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (_skyTheme != currentTheme) BuildSky();
        PreparePool(currentTheme);
        // Enough clouds for the fullest sky wait from the start: the sky never makes one mid-run.
        if (currentTheme.CloudObjects.Length > 0) pool.PrewarmClouds(currentTheme.CloudObjects[0], CloudsKept);
        StartInstantiations();
    }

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

    /// <summary>The theme with number <paramref name="n"/>, its world painted now if it was not yet (the list holds a
    /// stand-in for a world not entered so far: its name and sky colour only).</summary>
    public BackgroundTheme Theme(int n) => Painted(themesList[n]);

    // A world painted on first use takes its full theme's place in the list, so the list and the current theme agree.
    private BackgroundTheme Painted(BackgroundTheme theme)
    {
        if (theme.isPainted) return theme;
        var full = theme.Painted();
        int i = Array.IndexOf(themesList, theme);
        if (i >= 0) themesList[i] = full;
        return full;
    }

    private void PreparePool(BackgroundTheme t)
    {
        pool.Prepare(t.FirstLayerObjects);
        pool.Prepare(t.SecondLayerObjects);
        pool.Prepare(t.ThirdLayerObjects);
        pool.Prepare(t.FourthLayerObjects);
        pool.Prepare(t.CloudObjects);
    }

    /// <summary>Has the world after the current one painted in the background, ready for when the player gets there.</summary>
    public void PaintNextWorldSoon()
    {
        int i = Array.IndexOf(themesList, currentTheme);
        if (i < 0 || themesList.Length < 2) return;
        ThemeArt.PaintSoon(themesList[(i + 1) % themesList.Length].themeName);
    }

    /// <summary>Makes <paramref name="newTheme"/> current: the sky and the ground already laid change at once,
    /// and the ground laid from now on is the new theme's. Scenery already built stays until the next run.</summary>
    public void ChangeTheme(BackgroundTheme newTheme)
    {
        newTheme = Painted(newTheme);
        currentTheme = newTheme;
        PreparePool(newTheme);
        PaintNextWorldSoon();
        if (Camera.main is { } cam) cam.backgroundColor = newTheme.SkyColor;
        BuildSky();
        if (GameManager.GM is not { } gm) return;
        if (newTheme.Ground.GetComponent<SpriteRenderer>()?.sprite is { } s) gm.SetGroundSprite(s);
        gm.ground = newTheme.Ground;
    }

    /// <summary>True while the tutorial runs: exactly while the stored tutorial flag is absent.</summary>
    internal static bool IsTutorial() => !Progress.TutorialCompleted.exists;

    // The sky's own objects hang under the camera, so they stay put on screen like things infinitely far away.
    private void BuildSky()
    {
        for (int i = 0; i < _sky.Count; i++) Destroy(_sky[i]);
        _sky.Clear();
        _skyTheme = currentTheme;
        if (currentTheme is null || Camera.main is not { } cam) return;
        for (int i = 0; i < currentTheme.SkyObjects.Length; i++) _sky.Add(Instantiate(currentTheme.SkyObjects[i], cam.transform));
    }
}
