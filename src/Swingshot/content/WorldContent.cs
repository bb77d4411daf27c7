using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Content;

/// <summary>
/// The world part of the game scene: the templates the controller creates fighters, markers, ground and the
/// helicopter from, the scene's own ground pieces (0 to 4) and the theme holder with a theme per kind of world.
/// </summary>
public static class WorldContent
{
    /// <summary>Number of ground pieces the scene places itself; the run lays the rest.</summary>
    public const int BasicGroundPieces = 5;

    /// <summary>Makes the world's objects and hands the templates to <paramref name="gm"/>.</summary>
    public static void Build(Scene scene, GameManager gm)
    {
        Art.EnsureBuilt();
        // The first world is painted now, the others when first entered (or ahead of time in the background).
        var themes = new BackgroundTheme[WorldTable.Count];
        for (int i = 0; i < themes.Length; i++)
        {
            var kind = WorldTable.Kinds[i];
            themes[i] = i == 0 ? ThemeBuilder.Create(kind) : BackgroundTheme.Later(kind.name, kind.sky, () => ThemeBuilder.Create(kind));
        }
        var green = themes[0];

        gm.playerCharacter = HeroTemplate.Create();
        // The hero's figure on the screens reads its suits from the template: read once now, with the scene, not in
        // the first frame of the shop.
        _ = gm.playerCharacter.prototype;
        gm.playerGun = WeaponTemplates.Hero;
        gm.mobGun = WeaponTemplates.Mob;
        gm.helicopter = HelicopterTemplate.Create();
        gm.stopper = StopperTemplate.Create();
        gm.blSplash = EffectTemplates.Splash;
        gm.barrelPrefab = BarrelTemplate.Create();
        gm.chestPrefabs = BonusChestTemplates.Create();
        gm.ground = green.Ground;

        // The scene's own ground: pieces 0 to 4 side by side from the start, every second one mirrored
        // (the run's first piece, number 5, is mirrored too).
        var pieces = new GameObject?[BasicGroundPieces];
        var groundRoot = new GameObject("BasicGround").transform;
        for (int i = 0; i < BasicGroundPieces; i++)
        {
            var piece = Behaviour.Instantiate(green.Ground, groundRoot);
            piece.transform.localPosition = new Vector3(gm.startGroundBlockX + gm.groundBlockLength * i, GroundPainter.BottomY, 0f);
            piece.transform.localScale = new Vector3(i % 2 == 0 ? 1f : -1f, 1f, 1f);
            pieces[i] = piece;
        }
        gm.basicGround = pieces;

        var tm = new GameObject("ThemeManager").AddComponent<ThemeManager>();
        tm.themesList = themes; // in theme-number order
        tm.currentTheme = green;
        tm.PaintNextWorldSoon();
        tm.tutorialMobPrefab = EnemyTemplates.Mob("Sparring", Art.tutorialMob, 30f);
        gm.myThemeManager = tm;

        for (int i = 0; i < scene.objects.Count; i++)
            if (scene.objects[i].GetComponent<Camera>() is { } cam) cam.backgroundColor = green.SkyColor;
    }
}
