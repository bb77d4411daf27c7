using Microsoft.Xna.Framework;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>The Castle world's paintings: a warm evening sky with a low sun, castles, towers and walls with
/// banners and torches, the courtyard's cobbles and its cast.</summary>
public static class CastleArt
{
    /// <summary>Paints the world.</summary>
    public static ThemeLooks Paint() => new()
    {
        sky = SkyPainter.Gradient("sky.castle", 0.12f, H("#B8607A"), H("#E0807A"), H("#F4A477"), H("#FFCB8A"), H("#FFE2AC")),
        orb = SkyPainter.Sun("sun.castle", 1.1f, H("#FFF6DC"), H("#FFD27A"), H("#FFC070")),
        layers = new[]
        {
            new[] { CastleScenery.FarCastle("castle.far1", 111, 12f, 2.4f, 1), CastleScenery.FarCastle("castle.far2", 112, 9f, 2f, 2), CastleScenery.FarCastle("castle.far3", 113, 11f, 2.8f, 2) },
            new[] { CastleScenery.RoundTower("castle.tower", 121, 4.2f), CastleScenery.Keep("castle.keep", 122, 3.8f), CastleScenery.RoundTower("castle.tower2", 123, 3.4f) },
            new[]
            {
                CastleScenery.Wall("castle.wall1", 131, false, H("#B8322A"), H("#F2C230")),
                CastleScenery.Wall("castle.gate", 132, true, H("#2F5DA8"), H("#F2C230")),
                CastleScenery.Wall("castle.wall2", 133, false, H("#2F5DA8"), H("#F2F0EA")),
                CastleScenery.Poplars("castle.poplars3", 134, 3),
                CastleScenery.Poplars("castle.poplars2", 135, 2),
            },
            new[] { CastleScenery.Barrels("castle.barrels", 141) },
        },
        torches = new[] { CastleScenery.TorchStand("castle.torch1", 142), CastleScenery.TorchStand("castle.torch2", 143) },
        flame = CastleScenery.Flame("castle.flame"),
        flameAt = CastleScenery.FlameAt,
        clouds = new[]
        {
            CloudPainter.Paint("cloud.castle1", 3.8f, 1.4f, 5, 151, H("#FFD6BE"), H("#F09A8C"), new Color(255, 245, 220, 90)),
            CloudPainter.Paint("cloud.castle2", 2.8f, 1.1f, 4, 152, H("#FFD6BE"), H("#EB8F8A"), new Color(255, 245, 220, 90)),
            CloudPainter.Paint("cloud.castle3", 4.6f, 1.5f, 6, 153, H("#FFDCC6"), H("#F09A8C"), new Color(255, 245, 220, 90)),
        },
        ground = ThemeGroundPainter.Castle(),
        mobs = GravesArt.PaintAll(ThemeFighterStyles.CastleMobs()),
        miniBoss = FighterPainter.Paint(ThemeFighterStyles.CastleMiniBoss()),
        boss = FighterPainter.Paint(ThemeFighterStyles.CastleBoss()),
    };
}
