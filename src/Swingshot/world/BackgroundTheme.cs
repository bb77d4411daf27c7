using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// One world's look and cast: its four layers of background scenery, its clouds, its enemy, mini-boss and boss
/// templates, its sky and its ground piece.
/// </summary>
public sealed class BackgroundTheme
{
    /// <summary>"Green", "Graves" or "Castle"; stored as the current world's name.</summary>
    public string themeName = "";
    /// <summary>Scenery templates of the four background layers, farthest first; a layer may be empty.</summary>
    public Template[] FirstLayerObjects = Array.Empty<Template>(),
        SecondLayerObjects = Array.Empty<Template>(),
        ThirdLayerObjects = Array.Empty<Template>(),
        FourthLayerObjects = Array.Empty<Template>();
    /// <summary>Half-width of the range around the camera where a layer's first object is placed.</summary>
    public float firstLayerRandomX, secondLayerRandomX, thirdLayerRandomX, fourthLayerRandomX;
    /// <summary>Cloud templates; never empty.</summary>
    public Template[] CloudObjects = Array.Empty<Template>();
    /// <summary>Ordinary enemy templates; never empty.</summary>
    public Template[] Mobs = Array.Empty<Template>();
    /// <summary>Boss templates (levels 10 and up); never empty.</summary>
    public Template[] Bosses = Array.Empty<Template>();
    /// <summary>Mini-boss templates (levels 1 to 9); never empty.</summary>
    public Template[] MiniBosses = Array.Empty<Template>();
    /// <summary>The camera's background colour.</summary>
    public Color SkyColor = Color.CornflowerBlue;
    /// <summary>This world's ground piece; its sprite is also put on the ground already laid.</summary>
    public Template Ground = null!;
    /// <summary>What hangs in the sky and travels with the camera (the sky's gradient, a moon or a sun);
    /// made under the camera while the theme is in use.</summary>
    public Template[] SkyObjects = Array.Empty<Template>();

    private Func<BackgroundTheme>? _make;

    /// <summary>A world whose art is painted when first applied: it knows its name and sky colour now, the rest comes
    /// from <paramref name="make"/> (see <see cref="Painted"/>).</summary>
    public static BackgroundTheme Later(string themeName, Color skyColor, Func<BackgroundTheme> make)
        => new() { themeName = themeName, SkyColor = skyColor, _make = make };

    /// <summary>False for a world made with <see cref="Later"/> until <see cref="Painted"/> was asked for.</summary>
    public bool isPainted => _make is null;

    /// <summary>This theme, or for one made with <see cref="Later"/> the full theme it stands for (made once).</summary>
    public BackgroundTheme Painted()
    {
        if (_make is not { } make) return this;
        var full = make();
        _make = () => full;
        return full;
    }

    // What an empty layer hands out: an object with a sprite renderer and nothing to show.
    private static readonly Template s_empty = new("Empty", static () =>
    {
        var go = new GameObject("Empty");
        go.AddComponent<SpriteRenderer>();
        return go;
    });

    /// <summary>A random ordinary enemy, or the tutorial enemy while the tutorial runs.</summary>
    public Template RandomMob() => TutorialOr(Mobs);

    /// <summary>A random boss, or the tutorial enemy while the tutorial runs.</summary>
    public Template RandomBoss() => TutorialOr(Bosses);

    /// <summary>A random mini-boss, or the tutorial enemy while the tutorial runs.</summary>
    public Template RandomMiniBoss() => TutorialOr(MiniBosses);

    /// <summary>A random template of the first (farthest) layer; an empty layer gives a bare object.</summary>
    public Template RandomFirstObject() => RandomOf(FirstLayerObjects);

    /// <summary>A random template of the second layer; an empty layer gives a bare object.</summary>
    public Template RandomSecondObject() => RandomOf(SecondLayerObjects);

    /// <summary>A random template of the third layer; an empty layer gives a bare object.</summary>
    public Template RandomThirdObject() => RandomOf(ThirdLayerObjects);

    /// <summary>A random template of the fourth (nearest) layer; an empty layer gives a bare object.</summary>
    public Template RandomFourthObject() => RandomOf(FourthLayerObjects);

    /// <summary>A random cloud template.</summary>
    public Template RandomCloudObject() => CloudObjects[SceneryRandom.Range(0, CloudObjects.Length)];

    /// <summary>A random template of the layer named "First", "Second", "Third", "Fourth" or "Cloud"; any other
    /// name gives none.</summary>
    public Template? RandomObject(string layer) => layer switch
    {
        "First" => RandomFirstObject(),
        "Second" => RandomSecondObject(),
        "Third" => RandomThirdObject(),
        "Fourth" => RandomFourthObject(),
        "Cloud" => RandomCloudObject(),
        _ => null,
    };

    private static Template RandomOf(Template[] list) => list.Length == 0 ? s_empty : list[SceneryRandom.Range(0, list.Length)];

    private static Template TutorialOr(Template[] list)
    {
        if (ThemeManager.IsTutorial() && ThemeManager.TM is { tutorialMobPrefab: { } tutor }) return tutor;
        return list[GameRandom.Range(0, list.Length)];
    }
}
