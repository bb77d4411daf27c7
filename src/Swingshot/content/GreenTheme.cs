using Swingshot.Engine;

namespace Swingshot;

/// <summary>The "Green" world: bright sky, grass band, bandits, a sergeant as mini-boss and a commander as boss.</summary>
public static class GreenTheme
{
    /// <summary>Makes the theme record with its templates.</summary>
    public static BackgroundTheme Create()
    {
        var mobs = new Template[Art.greenMobs.Length];
        string[] names = { "Bandit", "Thug", "Raider" };
        for (int i = 0; i < mobs.Length; i++) mobs[i] = EnemyTemplates.Mob(names[i % names.Length], Art.greenMobs[i], gun: i % 4);
        return new BackgroundTheme
        {
            themeName = "Green",
            Mobs = mobs,
            MiniBosses = new[] { EnemyTemplates.MiniBoss("Sergeant", Art.greenMiniBoss) },
            Bosses = new[] { EnemyTemplates.Boss("Commander", Art.greenBoss) },
            SkyColor = Palette.greenSky,
            Ground = GroundTemplate.Create("Ground", Art.greenGround),
        };
    }
}
