using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Content;

/// <summary>Makes a world's theme record from its paintings: layer and cloud templates, the sky's pieces, the
/// ground and the cast.</summary>
public static class ThemeBuilder
{
    /// <summary>Half-widths around the camera where each layer's first piece is placed, farthest first: wide far
    /// pieces near the middle so they fill the view, small near ones anywhere in it.</summary>
    public static readonly float[] LayerRanges = { 1.5f, 2.5f, 3.5f, 4f };

    /// <summary>The theme of world kind <paramref name="kind"/>, made from its paintings (painted now if they are not yet).</summary>
    public static BackgroundTheme Create(WorldKind kind) => Create(kind, ThemeArt.Looks(kind));

    /// <summary>A theme with the looks' scenery, clouds, ground and cast; the sun or moon hangs where the kind says.</summary>
    public static BackgroundTheme Create(WorldKind kind, ThemeLooks looks)
    {
        string themeName = kind.name;
        string[] mobNames = kind.mobNames;
        var mobs = new Template[looks.mobs.Length];
        for (int i = 0; i < mobs.Length; i++) mobs[i] = EnemyTemplates.Mob(mobNames[i % mobNames.Length], looks.mobs[i], gun: i % 4);
        var sky = new List<Template> { SceneryTemplates.SkyGradient(themeName + ".Sky", looks.sky) };
        if (looks.stars is { } stars)
            sky.Add(SceneryTemplates.Sky(themeName + ".Stars", stars, new Vector2(0f, GroundPainter.TopY + 1f - GameScene.CameraStart.Y), Vector2.One, SceneryTemplates.StarsOrder));
        if (looks.orb is { } orb) sky.Add(SceneryTemplates.Sky(themeName + ".Orb", orb, kind.orbAt, Vector2.One, SceneryTemplates.SunOrder));
        return new BackgroundTheme
        {
            themeName = themeName,
            FirstLayerObjects = Layer(themeName, looks.layers[0], 0),
            SecondLayerObjects = Layer(themeName, looks.layers[1], 1),
            ThirdLayerObjects = Layer(themeName, looks.layers[2], 2),
            FourthLayerObjects = WithTorches(themeName, looks, Layer(themeName, looks.layers[3], 3)),
            firstLayerRandomX = LayerRanges[0],
            secondLayerRandomX = LayerRanges[1],
            thirdLayerRandomX = LayerRanges[2],
            fourthLayerRandomX = LayerRanges[3],
            CloudObjects = Clouds(themeName, looks.clouds),
            Mobs = mobs,
            MiniBosses = new[] { EnemyTemplates.MiniBoss(kind.miniBossName, looks.miniBoss) },
            Bosses = new[] { EnemyTemplates.Boss(kind.bossName, looks.boss) },
            SkyColor = kind.sky,
            Ground = GroundTemplate.Create("Ground", looks.ground),
            SkyObjects = sky.ToArray(),
        };
    }

    /// <summary>Templates of one layer's pieces.</summary>
    public static Template[] Layer(string themeName, Sprite[] sprites, int layer)
    {
        var list = new Template[sprites.Length];
        for (int i = 0; i < list.Length; i++) list[i] = SceneryTemplates.Layer(themeName + "." + sprites[i].name, sprites[i], layer);
        return list;
    }

    // The nearest layer's torches join its other pieces.
    private static Template[] WithTorches(string themeName, ThemeLooks looks, Template[] pieces)
    {
        if (looks.flame is not { } flame || looks.torches.Length == 0) return pieces;
        var list = new List<Template>(pieces);
        for (int i = 0; i < looks.torches.Length; i++)
            list.Add(SceneryTemplates.Torch(themeName + "." + looks.torches[i].name, looks.torches[i], flame, new Vector2(0f, looks.flameAt), 3));
        return list.ToArray();
    }

    private static Template[] Clouds(string themeName, Sprite[] sprites)
    {
        var list = new Template[sprites.Length];
        for (int i = 0; i < list.Length; i++) list[i] = SceneryTemplates.Cloud(themeName + "." + sprites[i].name, sprites[i]);
        return list;
    }
}
