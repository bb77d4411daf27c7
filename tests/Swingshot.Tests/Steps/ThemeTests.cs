/*
 * Checks which enemies the current theme hands out and what a change of theme touches. StepWorld
 * builds the scene that provides ThemeManager.TM; the tests draw templates from it or swap its
 * list of themes and compare the sky, the ground pieces and the controller's ground template.
 */
using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Tests.Steps;

public class ThemeTests
{
    [Theory]
    [InlineData(false, "Bandit|Thug|Raider", "Sergeant", "Commander")]
    [InlineData(true, "Sparring", "Sparring", "Sparring")]
    public void The_theme_picks_its_own_enemies_or_the_tutorial_enemy_while_the_tutorial_runs(bool tutorial, string mobs, string miniBoss, string boss)
    {
        using var w = new StepWorld(tutorial: tutorial);
        var tm = ThemeManager.TM!;
        var seen = new HashSet<string>();
        // Sixty draws are plenty for three names to come up, and comparing whole sets also catches
        // a name that does not belong to the theme.
        for (int i = 0; i < 60; i++) seen.Add(tm.RandomMob().name);
        Assert.Equal(new HashSet<string>(mobs.Split('|')), seen);
        Assert.Equal(miniBoss, tm.RandomMiniBoss().name);
        Assert.Equal(boss, tm.RandomBoss().name);
        Assert.Equal("Green", tm.currentTheme.themeName);
    }

    [Fact]
    public void Changing_the_theme_recolours_the_sky_and_the_laid_ground_and_lays_the_new_ground_from_then_on()
    {
        using var w = new StepWorld();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        w.Tick();
        // Its own sprite instance, so that Assert.Same can tell the new ground from the old.
        var sprite = Sprite.Create(Texture.white, new Vector2(0.5f, 0f), 1f);
        var other = new BackgroundTheme
        {
            themeName = "Graves",
            SkyColor = new Color(90, 60, 120),
            Ground = GroundTemplate.Create("GravesGround", sprite),
            Mobs = ThemeManager.TM!.currentTheme.Mobs,
        };
        ThemeManager.TM.themesList = new[] { ThemeManager.TM.currentTheme, other };
        ThemeManager.TM.ChangeThemeByNumber(5); // beyond the list: ignored
        Assert.Equal("Green", ThemeManager.TM.currentTheme.themeName);
        ThemeManager.TM.ChangeThemeByNumber(1);
        Assert.Same(other, ThemeManager.TM.currentTheme);
        Assert.Equal(other.SkyColor, camera.backgroundColor);
        // This piece was placed by the scene before the change, so its sprite is swapped in place;
        // the template checked next serves pieces laid later.
        Assert.Same(sprite, w.gm.basicGround[3]!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(other.Ground, w.gm.ground);
    }
}
