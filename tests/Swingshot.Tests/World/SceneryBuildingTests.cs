/*
 * Checks how ThemeManager lays out, extends and clears the scenery around a moving camera. The
 * tests start the headless game at world 1 level 3, read active pieces and clouds through Scenery,
 * and compare their positions with the camera or with each other. A piece's layer is held in its
 * sorting order: FirstLayerOrder plus 10 times the layer, from 0 to 3. The tempParallax list keeps
 * pieces in the order they were added, which within a freshly built layer runs from left to right.
 */
using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.World;

public class SceneryBuildingTests
{
    // World 1 level 3: past the tutorial, seven to nine enemies before the boss.
    private static void Level3()
    {
        PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 3);
    }

    /// <summary>
    /// Scenery is built ahead when an enemy is removed, so each round checks the fill right after a
    /// kill and then watches 150 frames, or 2.5 s, of walking for pieces left behind.
    /// </summary>
    [Fact]
    public void Every_layer_stays_filled_20_units_ahead_and_nothing_lingers_15_units_behind_as_the_hero_walks_on()
    {
        using var host = GameScenario.AtTitle(Level3);
        GameScenario.StartRun(host);
        var tm = ThemeManager.TM!;
        AssertFilledAhead(tm);
        float startX = Scenery.CamX;
        for (int kill = 0; kill < 5; kill++)
        {
            GameScenario.UntilHeroReady(host);
            float before = Scenery.CamX;
            GameScenario.ForceKill(host); // the removal builds ahead
            // The camera must hardly have moved during the kill, so that the fill measured next
            // belongs to this spot and not to a stretch of walking.
            Assert.True(Scenery.CamX - before < 0.4f, $"kill {kill}: camera from {before} to {Scenery.CamX}");
            AssertFilledAhead(tm);
            // The walk to the next marker: every frame, nothing is left far behind the camera.
            for (int f = 0; f < 150; f++)
            {
                host.Step();
                float camX = Scenery.CamX;
                // The limit is 15 units behind the camera; the extra 0.2 allows for the movement
                // within a frame.
                foreach (var np in Scenery.Pieces()) Assert.True(np.transform.position.X >= camX - 15.2f, $"{np.name} lingers at {np.transform.position.X}, camera at {camX}");
                foreach (var np in Scenery.Clouds()) Assert.True(np.transform.position.X >= camX - 15.2f, $"{np.name} lingers at {np.transform.position.X}, camera at {camX}");
            }
        }
        // Without real progress the checks above would pass on scenery that had no reason to
        // change.
        Assert.True(Scenery.CamX > startX + 50f, "the hero never got far");
        Assert.Equal(0, host.exceptions);
    }

    /// <summary>
    /// Lists one layer's pieces as name@x/active for a failure message, skipping empty and
    /// destroyed slots. The caller interpolates it into an argument, so it runs on every check,
    /// passed or not.
    /// </summary>
    private static string Dump(ThemeManager tm, int l)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var go in tm.tempParallax)
            if (go && go!.GetComponent<SpriteRenderer>()!.sortingOrder == SceneryTemplates.FirstLayerOrder + 10 * l) sb.Append($"{go.name}@{go.transform.position.X:F1}/{go.activeSelf} ");
        return sb.ToString();
    }

    /// <summary>
    /// Looks only at each layer's rightmost piece: if that one reaches FillAhead beyond the camera,
    /// the layer does too, as neighbours stand at most 3 apart.
    /// </summary>
    private static void AssertFilledAhead(ThemeManager tm)
    {
        var lasts = Scenery.Lasts(tm);
        for (int l = 0; l < lasts.Length; l++)
        {
            Assert.True(lasts[l], $"layer {l} has no last piece");
            // Filled at the kill; the frame after it the walk has slid the layers back by a hair.
            Assert.True(lasts[l]!.transform.position.X >= Scenery.CamX + ThemeManager.FillAhead - 0.2f, $"layer {l} ends at {lasts[l]!.transform.position.X}, camera {Scenery.CamX}, {Dump(tm, l)}");
        }
    }

    /// <summary>
    /// Reads the layout as first built on the title, before any run moves the pieces.
    /// </summary>
    [Fact]
    public void Pieces_of_a_layer_touch_or_stand_up_to_3_apart_with_their_foot_a_little_below_the_layer_height()
    {
        using var host = GameScenario.AtTitle(Level3);
        var tm = ThemeManager.TM!;
        float yPos = tm.yPos;
        // Walk every layer from its first piece: each next piece is where the layout puts it.
        var byLayer = new List<GameObject>[4];
        // Dividing the sorting order's distance from FirstLayerOrder by 10 gives the index: an
        // order 20 above it lands in list 2. An order outside the four layers would throw here.
        for (int l = 0; l < 4; l++) byLayer[l] = new List<GameObject>();
        foreach (var go in tm.tempParallax)
            if (go) byLayer[(go!.GetComponent<SpriteRenderer>()!.sortingOrder - SceneryTemplates.FirstLayerOrder) / 10].Add(go);
        for (int l = 0; l < 4; l++)
        {
            var list = byLayer[l];
            Assert.True(list.Count >= 2, $"layer {l} holds {list.Count}");
            Assert.Equal(yPos, list[0].transform.position.Y, 4); // the first stands at the layer height
            for (int i = 1; i < list.Count; i++)
            {
                Vector2 a = Size(list[i - 1]), b = Size(list[i]);
                // The gap is the distance between centres less half of each width: centres 10
                // apart with widths 8 and 6 leave 10 - 4 - 3 = 3, the widest gap allowed.
                float gap = list[i].transform.position.X - list[i - 1].transform.position.X - a.X / 2f - b.X / 2f;
                Assert.InRange(gap, -1e-3f, 3f + 1e-3f);
                // A piece may sink by up to a seventh of its own height, so one 7 units tall
                // stands at most 1 below yPos.
                Assert.InRange(list[i].transform.position.Y, yPos - b.Y / 7f - 1e-3f, yPos + 1e-3f);
            }
            // One building call adds at most MaxPerLayerPerCall pieces to a layer, on top of the
            // first piece.
            Assert.True(list.Count <= 1 + ThemeManager.MaxPerLayerPerCall);
        }
    }

    /// <summary>
    /// Takes the sprite's own size and ignores the transform's scale; the object must have a
    /// renderer with a sprite.
    /// </summary>
    private static Vector2 Size(GameObject go) => go.GetComponent<SpriteRenderer>()!.sprite!.size;

    [Fact]
    public void A_theme_without_a_second_layer_builds_only_the_other_three()
    {
        using var host = GameScenario.AtTitle(Level3);
        var tm = ThemeManager.TM!;
        var t = tm.currentTheme;
        // Borrows everything from the current theme except the second layer's objects, which stay
        // unset.
        tm.currentTheme = new BackgroundTheme
        {
            themeName = t.themeName,
            FirstLayerObjects = t.FirstLayerObjects,
            ThirdLayerObjects = t.ThirdLayerObjects,
            FourthLayerObjects = t.FourthLayerObjects,
            firstLayerRandomX = 1f,
            thirdLayerRandomX = 1f,
            fourthLayerRandomX = 1f,
            CloudObjects = t.CloudObjects,
            Mobs = t.Mobs,
            Bosses = t.Bosses,
            MiniBosses = t.MiniBosses,
            Ground = t.Ground,
        };
        // The old theme's pieces have to go first, or second-layer pieces already standing would
        // be counted against the new theme.
        tm.ClearParallaxes();
        tm.ClearClouds();
        Assert.Empty(Scenery.Pieces());
        tm.StartInstantiations();
        Assert.Null(tm.lastSecondObject);
        Assert.True(tm.lastFirstObject && tm.lastThirdObject && tm.lastFourthObject);
        foreach (var np in Scenery.Pieces()) Assert.NotEqual(SceneryTemplates.FirstLayerOrder + 10, np.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.NotEmpty(Scenery.Pieces());
    }

    /// <summary>
    /// Fills the list exactly, then follows one freed slot through a shift and a refill. The 50 of
    /// the clouds is checked only as the array's length.
    /// </summary>
    [Fact]
    public void The_lists_keep_the_100_and_50_newest_dropping_the_oldest_when_the_last_slot_is_taken()
    {
        using var host = GameScenario.AtTitle(Level3);
        var tm = ThemeManager.TM!;
        tm.ClearParallaxes();
        Assert.All(tm.tempParallax, s => Assert.False(s));
        var made = new List<GameObject>();
        for (int i = 0; i < 100; i++)
        {
            made.Add(new GameObject("piece" + i));
            tm.AddParallaxToTemp(made[i]);
        }
        for (int i = 0; i < 100; i++) Assert.Same(made[i], tm.tempParallax[i]);

        // Slot 40 is emptied while slot 99 stays taken. Adding extra then drops piece 0 and moves
        // the rest down by one, so the hole ends up in slot 39 and extra in slot 99.
        tm.Remove(made[40]); // a piece that leaves frees its slot, but with the last slot taken the oldest still goes
        var extra = new GameObject("extra");
        tm.AddParallaxToTemp(extra);
        // The dropped piece is checked only after a frame, which gives its destruction time to
        // take effect.
        host.Step();
        Assert.False(made[0]);
        Assert.Same(made[1], tm.tempParallax[0]);
        Assert.Null(tm.tempParallax[39]); // the freed slot moved down with the rest
        Assert.Same(made[41], tm.tempParallax[40]);
        Assert.Same(extra, tm.tempParallax[99]);

        // Now slots 39 and 99 are both free; the filler goes into 39, the lower one, and nothing
        // shifts.
        tm.Remove(extra); // with the last slot free, the first free slot is filled
        var filler = new GameObject("filler");
        tm.AddParallaxToTemp(filler);
        Assert.Same(filler, tm.tempParallax[39]);
        Assert.Null(tm.tempParallax[99]);
        Assert.Equal(50, tm.tempCloud.Length);
    }

    [Fact]
    public void While_the_camera_waits_layer_pieces_stand_still_and_clouds_keep_drifting()
    {
        using var host = GameScenario.AtTitle(Level3);
        GameScenario.StartRun(host);
        var hero = GameScenario.UntilHeroReady(host);
        // The hero walks on but from well behind the camera's follow point: the camera waits for him.
        var p = hero.transform.position;
        // Six units back puts the hero behind the follow point, and a fixed speed of 10 gives the
        // last check a known value.
        hero.transform.position = new Vector3(p.X - 6f, p.Y, p.Z);
        hero.moveSpeed = 10f;
        host.Step();
        Assert.True(GameCamera.GC!.frontWaiting);
        var pieces = Scenery.Pieces();
        var clouds = Scenery.Clouds();
        var piecesX = pieces.ConvertAll(np => np.transform.position.X);
        var cloudsX = clouds.ConvertAll(np => np.transform.position.X);
        host.Step(10);
        // The camera must still be waiting after the ten frames, or the pieces would have had
        // reason to move.
        Assert.True(GameCamera.GC.frontWaiting);
        for (int i = 0; i < pieces.Count; i++) Assert.Equal(piecesX[i], pieces[i].transform.position.X);
        // Ten frames are a sixth of a second, so a cloud drifts by a sixth of its xSpeed.
        for (int i = 0; i < clouds.Count; i++) Assert.Equal(cloudsX[i] + clouds[i].xSpeed * 10f / 60f, clouds[i].transform.position.X, 3);

        // Once the camera follows, a piece moves with the hero at its share of his speed.
        Assert.True(host.StepUntil(() => !GameCamera.GC.frontWaiting, 120));
        // The pieces are read anew, since some may have left during the wait.
        var piece = Scenery.Pieces()[0];
        float x0 = piece.transform.position.X;
        host.Step();
        Assert.False(GameCamera.GC.frontWaiting);
        // In one frame a piece moves by the hero's speed times its offset over 60: an offset of
        // 0.3 would give 10 * 0.3 / 60 = 0.05 units.
        Assert.Equal(x0 + 10f * piece.offset / 60f, piece.transform.position.X, 3);
    }
}
