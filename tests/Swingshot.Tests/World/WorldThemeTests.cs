using System.Text.Json;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.World;

public class WorldThemeTests
{
    // World 1 level 3: past the tutorial.
    private static void Level3()
    {
        PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 3);
    }

    [Theory]
    [InlineData("Green", 0)]
    [InlineData("Graves", 1)]
    [InlineData("Castle", 2)]
    public void A_theme_name_gives_its_number_which_is_its_place_in_the_theme_list(string name, int number)
    {
        using var host = GameScenario.AtTitle(Level3);
        var gm = GameManager.GM!;
        Assert.Equal(number, gm.WorldNumberByName(name));
        var list = ThemeManager.TM!.themesList;
        Assert.Equal(WorldTable.Count, list.Length);
        Assert.Equal(name, list[number].themeName);
    }

    [Theory]
    [InlineData("Moon")]
    [InlineData("graves")]
    [InlineData("")]
    public void A_name_no_world_has_is_an_error_not_the_first_world(string name)
    {
        using var host = GameScenario.AtTitle(Level3);
        Assert.Throws<ArgumentException>(() => GameManager.GM!.WorldNumberByName(name));
    }

    [Fact]
    public void Every_world_has_its_own_sky_ground_scenery_clouds_and_cast()
    {
        using var host = GameScenario.AtTitle(Level3);
        var tm = ThemeManager.TM!;
        var list = new BackgroundTheme[WorldTable.Count];
        for (int i = 0; i < list.Length; i++) list[i] = tm.Theme(i);
        var skies = new HashSet<Microsoft.Xna.Framework.Color>();
        var grounds = new HashSet<Sprite>();
        var cast = new HashSet<string>();
        var pieces = new HashSet<Sprite>();
        foreach (var t in list)
        {
            skies.Add(t.SkyColor);
            var ground = t.Ground.GetComponent<SpriteRenderer>()!.sprite!;
            grounds.Add(ground);
            Assert.True(ground.size.X >= GroundPainter.Width, $"{t.themeName} ground is {ground.size.X} wide");
            foreach (var layer in new[] { t.FirstLayerObjects, t.SecondLayerObjects, t.ThirdLayerObjects, t.FourthLayerObjects })
            {
                Assert.NotEmpty(layer);
                foreach (var piece in layer) Assert.True(pieces.Add(piece.GetComponent<SpriteRenderer>()!.sprite!), $"{piece.name} is shared");
            }
            Assert.NotEmpty(t.CloudObjects);
            Assert.NotEmpty(t.SkyObjects);
            Assert.NotEmpty(t.Mobs);
            Assert.NotEmpty(t.MiniBosses);
            Assert.NotEmpty(t.Bosses);
            foreach (var m in t.Mobs) Assert.True(cast.Add(m.name), $"{m.name} appears in two worlds");
            Assert.True(cast.Add(t.MiniBosses[0].name));
            Assert.True(cast.Add(t.Bosses[0].name));
            Assert.True(t.Bosses[0].GetComponent<Character>()!.boss && t.MiniBosses[0].GetComponent<Character>()!.boss);
        }
        Assert.Equal(list.Length, skies.Count);
        Assert.Equal(list.Length, grounds.Count);
    }

    [Fact]
    public void Switching_the_theme_swaps_the_sky_and_the_ground_at_once_keeps_the_built_scenery_and_the_next_run_is_all_the_new_world()
    {
        using var host = GameScenario.AtTitle(Level3);
        var gm = GameManager.GM!;
        var tm = ThemeManager.TM!;
        // A precondition: Theme(1) on the next line must be the first request for this theme, or
        // the painting on demand would go untested.
        Assert.False(tm.themesList[1].isPainted); // the Graves are painted when first entered
        var graves = tm.Theme(1);
        Assert.Same(graves, tm.themesList[1]);
        Assert.Equal("Green", host.Counter("theme"));
        // Taken before the switch, to show below that the very same pieces are still standing.
        var built = Scenery.Pieces();

        tm.ChangeThemeByNumber(1);
        Assert.Equal(graves.SkyColor, Camera.main!.backgroundColor);
        var gravesGround = graves.Ground.GetComponent<SpriteRenderer>()!.sprite;
        foreach (var piece in gm.basicGround) Assert.Same(gravesGround, piece!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(graves.Ground, gm.ground);
        // The whole new sky hangs on the camera and none of the old one is left, with no frame run
        // since the switch.
        Assert.Equal(graves.SkyObjects.Length, SkyPieces("Graves."));
        Assert.Equal(0, SkyPieces("Green."));
        Assert.Equal("Graves", host.Counter("theme"));
        host.Step(2);
        Assert.Equal(built, Scenery.Pieces()); // the old world's scenery stays until the next run

        gm.currentWorld = 2; // as a chosen map point in the second world would set it
        GameScenario.StartRunAsSet(host);
        // World 2 belongs to theme number 1, the one switched to above.
        Assert.Same(graves, tm.currentTheme);
        foreach (var np in Scenery.Pieces()) Assert.StartsWith("Graves.", np.gameObject.name);
        foreach (var np in Scenery.Clouds()) Assert.StartsWith("Graves.", np.gameObject.name);
        var names = new List<string>();
        foreach (var m in graves.Mobs) names.Add(m.name);
        // Compared by name, because the enemy in play is not the prefab itself; it has to carry
        // the prefab's name unchanged.
        Assert.Contains(gm.currentMob!.name, names);
        foreach (var piece in gm.tempGround) if (piece) Assert.Same(gravesGround, piece!.GetComponent<SpriteRenderer>()!.sprite);
        using var doc = JsonDocument.Parse(host.Report());
        Assert.Equal("Graves", doc.RootElement.GetProperty("theme").GetString());
    }

    [Fact]
    public void In_the_tutorial_every_world_sends_the_tutorial_enemy_and_afterwards_its_own_cast()
    {
        using var host = GameScenario.AtTitle(); // a first launch: the tutorial is on
        var tm = ThemeManager.TM!;
        var themes = new[] { tm.Theme(0), tm.Theme(1), tm.Theme(2) };
        foreach (var t in themes)
        {
            Assert.Same(tm.tutorialMobPrefab, t.RandomMob());
            Assert.Same(tm.tutorialMobPrefab, t.RandomMiniBoss());
            Assert.Same(tm.tutorialMobPrefab, t.RandomBoss());
        }
        // The same theme objects are asked again, so the tutorial flag has to be read at each pick
        // and not kept from when the theme was made.
        PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        foreach (var t in themes)
        {
            Assert.Contains(t.RandomMob(), t.Mobs);
            Assert.Same(t.MiniBosses[0], t.RandomMiniBoss());
            Assert.Same(t.Bosses[0], t.RandomBoss());
        }
    }

    /// <summary>
    /// Sorts the list it is given, so callers pass a copy if the order matters. An even count gives
    /// the upper middle: 1, 2, 3, 4 yields 3. An empty list throws.
    /// </summary>
    private static int Median(List<int> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>
    /// Counts the camera's direct children whose name starts with the prefix, inactive ones
    /// included. Destroyed ones are skipped, since they may still be attached in the frame of a
    /// switch.
    /// </summary>
    private static int SkyPieces(string prefix)
    {
        int n = 0;
        var cam = Camera.main!.transform;
        for (int i = 0; i < cam.childCount; i++)
        {
            var go = cam.GetChild(i).gameObject;
            if (!go.IsDestroyed && go.name.StartsWith(prefix, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    [Fact]
    public void Twenty_minutes_of_play_keep_the_objects_bounded_and_the_scenery_lists_full_but_never_over()
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 2 });
        // The shops keep their pages from their first showing on: shown once first, so that step is no drift.
        Assert.True(host.StepUntil(() => GameManager.GM is { } g && g.screens.IsShown(ScreenId.Title), 1200));
        var gm0 = GameManager.GM!;
        gm0.ShowGunShop();
        gm0.ShowSuitShop();
        gm0.ShowVip();
        host.Step(2);
        gm0.HideVip();
        gm0.ShowTitleScreen();
        // Samples by the world's theme: the bot reaches the next world, whose scenery has more pieces.
        var samples = new Dictionary<string, List<int>>();
        var all = new List<int>();
        int maxIdle = 0;
        for (int minute = 0; minute < 20; minute++)
        {
            for (int s = 0; s < 6; s++)
            {
                host.Step(600);
                // Sampled with no shop up: the bot's trips to the weapon shop stir its pages for a few seconds.
                Assert.True(host.StepUntil(() => GameManager.GM is not { } gm || !gm.screens.IsShown(ScreenId.Shop), 1200));
                all.Add(host.objects);
                if (ThemeManager.TM is { } tm)
                {
                    maxIdle = Math.Max(maxIdle, tm.pool.idleCount);
                    string theme = tm.currentTheme.themeName;
                    if (!samples.TryGetValue(theme, out var list)) samples[theme] = list = new List<int>();
                    list.Add(host.objects);
                }
            }
        }
        Assert.Equal(0, host.exceptions);
        Assert.True(GameManager.GM!.kills > 50, $"only {GameManager.GM.kills} kills: the bot did not get far");
        foreach (var (theme, list) in samples)
        {
            if (list.Count < 10) continue;
            // Medians: a world change briefly holds both worlds' scenery, which is no drift.
            int half = list.Count / 2;
            int firstHalf = Median(list.GetRange(0, half)), secondHalf = Median(list.GetRange(half, list.Count - half));
            Assert.True(secondHalf <= firstHalf + 40, $"objects keep growing in {theme}: {string.Join(",", list)}");
        }
        // A fixed ceiling: the screens, built once with the scene and hidden until used, count too (the assist page
        // and the run's assist mark brought about forty), and so do the bullets and casings of the machine guns the
        // bot affords within these twenty minutes (about sixty more at a burst), and so do the shops' pages, kept from
        // their first showing (385 objects for the weapons, 177 for the suits, 114 for the premium set).
        Assert.True(all.Max() < 750 + 676, $"too many objects: {string.Join(",", all)}");
        Assert.True(maxIdle < 150, $"the pool grew to {maxIdle}");
    }
}
