using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// One world's look and cast: its sky, its ground piece and the enemy, mini-boss and boss templates.
/// The scenery layers and clouds join the record when the scenery is built.
/// </summary>
public sealed class BackgroundTheme
{
    /// <summary>"Green", "Graves" or "Castle"; stored as the current world's name.</summary>
    public string themeName = "";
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

    /// <summary>A random ordinary enemy, or the tutorial enemy while the tutorial runs.</summary>
    public Template RandomMob() => TutorialOr(Mobs);

    /// <summary>A random boss, or the tutorial enemy while the tutorial runs.</summary>
    public Template RandomBoss() => TutorialOr(Bosses);

    /// <summary>A random mini-boss, or the tutorial enemy while the tutorial runs.</summary>
    public Template RandomMiniBoss() => TutorialOr(MiniBosses);

    private static Template TutorialOr(Template[] list)
    {
        if (ThemeManager.IsTutorial() && ThemeManager.TM is { tutorialMobPrefab: { } tutor }) return tutor;
        return list[GameRandom.Range(0, list.Length)];
    }
}
