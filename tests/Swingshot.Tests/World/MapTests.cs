/*
 * Runs the title's world map in a headless host and checks its state against the stored progress,
 * frame by frame. Each test first gets a host from MapScene.At or GameScenario.AtTitle, since Map
 * and GameManager are reached through static references, then presses, scrolls or steps before it
 * asserts. The map keeps five slots, the oldest world in slot 0 and the newest in slot 4, and
 * currentIndex is the world in slot 4. Raising anchoredPosition.Y brings older worlds into view,
 * and bottomY is the highest value it may keep. Sixty frames make a second.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Economy;
using Swingshot.Tests.Run;
using Swingshot.Tests.Screens;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.World;

// The world map on the title: what it shows of the progress, how it scrolls and slides, and how a point starts a run.
public class MapTests
{
    /// <summary>
    /// With world 1 in slot 4, the slots below would hold worlds 0 to -3, so they stay empty, and
    /// scrolling must not bring that empty stretch into view.
    /// </summary>
    [Fact]
    public void AFirstLaunchStoresWorldOneLevelOneAndShowsOnlyTheTopSlotThatCannotBePulledBelow()
    {
        using var host = GameScenario.AtTitle();
        var map = MapScene.Map;
        Assert.Equal((1, 1), (PrefsStore.GetInt(PrefKeys.GlobalWorld), PrefsStore.GetInt(PrefKeys.CurrentWorldLevel)));
        Assert.Equal((1, 1, 1), (map.currentWorld, map.currentLevel, map.currentIndex));
        Assert.Null(map.myMapZones[0]);
        Assert.Null(map.myMapZones[3]);
        Assert.Equal(1, map.myMapZones[4]!.worldID);
        var first = MapScene.Point(1, 1);
        Assert.True(first.targeted && first.myButton.interactable);
        Assert.Same(first.uncompletedTutor, first.myImage.sprite);
        Assert.False(MapScene.Point(1, 2).myButton.interactable); // later levels are shown, not pressable
        Assert.True(MapScene.Point(1, 2).chested);
        Assert.True(MapScene.Point(1, 4).isRate && MapScene.Point(1, 4).myButton.interactable);
        Assert.Equal("BOSS", MapScene.Point(1, 10).n.text);

        // Four slots lie below world 1, so the limit is four slot heights down from SlotMargin.
        Assert.Equal(Map.SlotMargin - 4 * map.ySlot, map.bottomY);
        map.myRect.anchoredPosition = new Vector2(0f, map.bottomY + 900f); // pulled down past world 1
        // One frame must undo the overshoot and clear the velocity as well, or the leftover speed
        // would drive the map against its limit again.
        host.Step(1);
        Assert.Equal(map.bottomY, map.myRect.anchoredPosition.Y);
        Assert.Equal(Vector2.Zero, map.myScrollRect.velocity);
    }

    /// <summary>
    /// Point 4 of world 1 is the rating star and not a level, so a stored 4 is written back as 5
    /// when the map opens, while the star stays pressable.
    /// </summary>
    [Fact]
    public void StoredWorldOneLevelFourOpensAsLevelFiveWithTheRatingPointPressable()
    {
        using var host = MapScene.At(1, 4);
        Assert.Equal(5, PrefsStore.GetInt(PrefKeys.CurrentWorldLevel));
        Assert.True(MapScene.Point(1, 5).targeted);
        var rate = MapScene.Point(1, 4);
        Assert.True(rate.isRate && rate.myButton.interactable);
        Assert.Same(rate.rate, rate.myImage.sprite);
        Assert.False(MapScene.Point(1, 6).chested && MapScene.Point(1, 3).chested);
    }

    /// <summary>
    /// The kinds repeat every three worlds: dividing the world's number by 3 leaves 1 for Meadow, 2
    /// for Graveyard and 0 for Castle. World 12 shows worlds 8 to 12 and so starts with Graveyard,
    /// because 8 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { "Graveyard", "Castle", "Meadow", "Graveyard", "Castle" })]
    [InlineData(2, new[] { "Meadow", "Graveyard" })]
    public void TheWindowHoldsTheWorldReachedOnTopAndTheFourBeforeItInTheirKinds(int world, string[] kinds)
    {
        using var host = MapScene.At(world, 3);
        var map = MapScene.Map;
        // World 2 lists two kinds, so offset is 5 - 2 = 3: slots 0 to 2 are empty, slot 3 holds
        // world 2 - 4 + 3 = 1 and slot 4 holds world 2.
        int offset = map.zonesNumber - kinds.Length;
        for (int a = 0; a < map.zonesNumber; a++)
        {
            var zone = map.myMapZones[a];
            if (a < offset) { Assert.Null(zone); continue; }
            Assert.Equal(world - (map.zonesNumber - 1) + a, zone!.worldID);
            Assert.Equal(kinds[a - offset], MapScene.Kind(zone));
        }
        Assert.True(MapScene.Point(world - 1, 10).isCompleted);
        Assert.False(MapScene.Point(world - 1, 5).chested); // a done point has lost its chest
        Assert.True(MapScene.Point(world, 5).chested);
        Assert.Equal(new[] { 1, 2, 0, 1, 2 }, new[] { map.worldTypeFromID(7), map.worldTypeFromID(8), map.worldTypeFromID(9), map.worldTypeFromID(10), map.worldTypeFromID(11) });
        // A plain C# remainder would leave -1 for -1, which is no kind, so the map has to answer 0
        // here.
        Assert.Equal(0, map.worldTypeFromID(-1));
    }

    /// <summary>
    /// A press lands where the point is drawn, so each point is first checked to be in view;
    /// otherwise a locked point that does nothing might only mean that the tap missed.
    /// </summary>
    [Fact]
    public void PressingAReachedPointPlaysItsLevelAndPressingALockedOneDoesNothing()
    {
        using var host = MapScene.At(2, 6);
        var gm = GameManager.GM!;
        var locked = MapScene.Point(2, 8);
        Assert.True(MapScene.Map.IsInView(locked), "point 8 out of view at " + locked.transform.position + " map y " + MapScene.Map.myRect.anchoredPosition.Y);
        MapScene.Press(host, locked); // not reached yet
        Assert.False(gm.fade_canvas.activeSelf);

        var map = MapScene.Map;
        // The map moves opposite to the slot it shows, hence the negated placement of slot 3.
        map.myRect.anchoredPosition = new Vector2(0f, -(map.placements[3].anchoredPosition.Y + 600f)); // world 1's top in view
        host.Step(1);
        Assert.True(map.IsInView(MapScene.Point(1, 10)));
        MapScene.Press(host, MapScene.Point(1, 10)); // an older level: world 1's boss
        Assert.Equal((1, 10), (gm.currentWorld, gm.currentLevel));
        Assert.True(gm.fade_canvas.activeSelf);
        // currentSelected marks a run started from the targeted point, so replaying an older level
        // leaves it false.
        Assert.False(MapScene.Map.currentSelected);
        Assert.False(gm.chestRound); // its chest went with the level
        Assert.True(host.StepUntil(() => host.state == "playing", 300));
        Assert.Equal("Green", gm.myThemeManager.currentTheme.themeName);
        // Replaying 1-10 changes what the controller plays, not the progress kept in the prefs.
        Assert.Equal((2, 6), (PrefsStore.GetInt(PrefKeys.GlobalWorld), PrefsStore.GetInt(PrefKeys.CurrentWorldLevel)));
    }

    /// <summary>
    /// Both ways start level 1-2, but only the press on the targeted point is remembered. Winning
    /// turns that into makeSequence, which the next building of the map plays as an animation.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyALevelStartedFromItsTargetedPointIsAnimatedDoneAfterItIsWon(bool fromTarget)
    {
        using var host = MapScene.At(1, 2);
        var gm = GameManager.GM!;
        if (fromTarget) MapScene.Press(host, MapScene.Point(1, 2));
        else host.TapPlayArea();
        Assert.True(host.StepUntil(() => host.state == "playing", 300));
        Assert.Equal((1, 2), (gm.currentWorld, gm.currentLevel));
        EconomyScene.BossNext(gm);
        ScreenScenario.WinLevel(host);
        Assert.Equal(fromTarget, MapScene.Map.makeSequence);
        // The map is built on the fade's black frame and animates as the black clears.
        Assert.True(host.StepUntil(() => gm.title_canvas.activeSelf, 1200));

        var done = MapScene.Point(1, 2);
        var next = MapScene.Point(1, 3);
        Assert.True(next.targeted);
        Assert.Equal(fromTarget, done.completionSequence);
        var marker = MapScene.Map.target.GetComponent<AlphaController>()!;
        // With no animation requested, the point has its finished picture and the marker is opaque
        // as soon as the title shows.
        if (!fromTarget)
        {
            Assert.Same(done.myCompleted, done.myImage.sprite);
            Assert.Equal(1f, marker.alpha);
            return;
        }
        // During the animation the marker stays invisible while the point still drains its
        // uncompleted picture.
        Assert.Equal(0f, marker.alpha);
        Assert.Same(done.myUncompleted, done.myImage.sprite);
        host.Step(36); // 0.6 s: the old picture drains
        Assert.InRange(done.myImage.fillAmount, 0.01f, 0.1f);
        // The drain ends between frames 36 and 40; the completed picture then takes over and fills
        // up again.
        host.Step(4);
        Assert.Same(done.myCompleted, done.myImage.sprite);
        Assert.True(host.StepUntil(() => !done.completionSequence, 60));
        Assert.Equal(1f, done.myImage.fillAmount);
        // Thirty frames are half a second, so a one-second fade stands near 0.5. The 40 frames
        // after that make 70, past the 60 needed for full alpha.
        host.Step(30);
        Assert.InRange(marker.alpha, 0.4f, 0.6f); // fading in over a second
        host.Step(40);
        Assert.Equal(1f, marker.alpha);
    }

    /// <summary>
    /// No run is played here: currentSelected is set by hand, as a press on the target would set
    /// it, before TellToMakeSequence requests the animation. Progress already stands at 2-1, so the
    /// point to complete is the last one of world 1.
    /// </summary>
    [Fact]
    public void ANewWorldAnimatesTheLastBossPointAndLiftsTheFogOverTheNewZoneInAboutThreeSeconds()
    {
        using var host = MapScene.At(2, 1);
        var map = MapScene.Map;
        map.currentSelected = true;
        map.TellToMakeSequence();
        GameManager.GM!.ShowTitleScreen(); // shown again: rebuilt with the animation
        // Switching the map off and on makes it build again, which also uses up makeSequence.
        map.gameObject.SetActive(false);
        map.gameObject.SetActive(true);

        Assert.True(MapScene.Point(2, 1).targeted);
        var boss = MapScene.Point(1, 10);
        Assert.True(boss.completionSequence);
        Assert.False(map.makeSequence);
        // The view starts from slot 3, the world just beaten, moved by RevealShift, while the fog
        // lies over slot 4, the new world.
        Assert.Equal(Map.SlotMargin - map.placements[3].anchoredPosition.Y - map.RevealShift, map.myRect.anchoredPosition.Y);
        var fog = FindFog();
        Assert.NotNull(fog);
        var rt = (RectTransform)fog!.transform;
        Assert.Equal(map.placements[4].anchoredPosition.Y + Map.RevealFogOffset, rt.anchoredPosition.Y);
        // Two bounds frame the lifting: the fog still exists after 150 frames and must be gone by
        // frame 190, about 3.2 s.
        host.Step(150); // 2.5 s
        Assert.NotNull(FindFog());
        Assert.True(host.StepUntil(() => FindFog() is null, 40), "the fog never lifted"); // gone by about 2.85 s
        Assert.True(map.IsInView(boss));
    }

    /// <summary>
    /// Picks the reveal's fog by destroyWhenTransparent, which sets it apart from any other Fog.
    /// Destroyed objects may still be listed in the scene and are skipped, so null means that the
    /// fog has lifted.
    /// </summary>
    private static Fog? FindFog()
    {
        foreach (var go in Scene.Active!.objects)
            if (!go.IsDestroyed && go.GetComponent<Fog>() is { destroyWhenTransparent: true } f) return f;
        return null;
    }

    /// <summary>
    /// World 6 starts with worlds 2 to 6 in the window. One slide makes that 1 to 5, so
    /// currentIndex falls to 5 and world 4 moves from slot 2 to slot 3. World 2 already shows world
    /// 1, so there is nothing older to bring in.
    /// </summary>
    [Theory]
    [InlineData(2, 2)] // currentIndex below 3: the window stays
    [InlineData(6, 5)]
    public void PullingOlderWorldsIntoViewSlidesTheWindowOnlyFromWorldThreeOnKeepingThemInPlace(int world, int indexAfter)
    {
        using var host = MapScene.At(world, 3);
        var map = MapScene.Map;
        float y = Map.SlotMargin - 1.6f * map.ySlot; // slot 1's part of the map in view
        map.myRect.anchoredPosition = new Vector2(0f, y);
        // Leftover scrolling speed would move the map during the next frame and spoil the
        // comparison of screen positions.
        map.myScrollRect.StopMovement();
        var zoneBefore = map.myMapZones[2];
        // Slot 2 is empty when world 2 is reached; the 0 is then only a filler, as that case
        // returns before using it.
        float screenY = zoneBefore?.transform.position.Y ?? 0f;
        host.Step(1);
        Assert.Equal(indexAfter, map.currentIndex);
        if (indexAfter == world) return;
        var same = map.myMapZones[3]!; // the world that was in slot 2 now sits in slot 3, where it was on screen
        Assert.Equal(zoneBefore!.worldID, same.worldID);
        // The map has to shift by as much as the zones do, or the view would jump during a slide;
        // one unit of difference is allowed.
        Assert.Equal(screenY, same.transform.position.Y, 1f);
        Assert.Equal(world - 5, map.myMapZones[0]!.worldID);

        // Back up towards the world reached: the window slides back once the top slot's top is in view.
        map.myRect.anchoredPosition = new Vector2(0f, Map.SlotMargin - 4.3f * map.ySlot);
        host.Step(1);
        Assert.Equal(world, map.currentIndex);
    }

    /// <summary>
    /// Down raises the map's y and Up lowers it, each by more than 100 units within the frames
    /// given. Enter is judged by currentSelected, because a tap on the title would start the same
    /// level 3-4 without setting it.
    /// </summary>
    [Fact]
    public void UpAndDownScrollTheMapAndEnterPressesTheTargetedPoint()
    {
        using var host = MapScene.At(3, 4);
        var map = MapScene.Map;
        float y0 = map.myRect.anchoredPosition.Y;
        MapScene.Key(host, Keys.Down);
        host.Step(20);
        Assert.True(map.myRect.anchoredPosition.Y > y0 + 100f, "Down did not show older worlds");
        float y1 = map.myRect.anchoredPosition.Y;
        MapScene.Key(host, Keys.Up);
        host.Step(20);
        Assert.True(map.myRect.anchoredPosition.Y < y1 - 100f, "Up did not show later worlds");

        MenuFocus.Hide(); // as a press of the mouse would: Enter is a tap on the title again
        MapScene.Key(host, Keys.Enter);
        var gm = GameManager.GM!;
        Assert.Equal((3, 4), (gm.currentWorld, gm.currentLevel));
        Assert.True(map.currentSelected); // a press of the point, not a title tap
        Assert.Equal(FadeCommand.NewRound, gm.fadeManager.myCommand);
    }

    [Fact]
    public void WithTheFocusRingOnAPointTheMapKeepsItInViewAndEnterPressesThatPoint()
    {
        using var host = MapScene.At(2, 9);
        var map = MapScene.Map;
        var older = MapScene.Point(2, 2);
        Assert.False(map.IsInView(older));
        map.myRect.anchoredPosition = new Vector2(0f, map.myRect.anchoredPosition.Y + 600f); // level 2 in view
        host.Step(2);
        Assert.True(map.IsInView(older));
        // Tab is pressed until the ring lands on the point. The cap of 40 makes an unreachable
        // point fail at the assertion below instead of looping forever.
        for (int i = 0; i < 40 && !ReferenceEquals(MenuFocus.focused, older.myButton); i++) MapScene.Key(host, Keys.Tab);
        Assert.Same(older.myButton, MenuFocus.focused);
        host.Step(30);
        // The map has brought the focused point to the middle of its window.
        float inMap = ((RectTransform)older.zone!.transform).anchoredPosition.Y + older.zone.lvlPointsPositions[1].anchoredPosition.Y;
        // A point at inMap sits in mid-window when the map's y is half the view height less inMap.
        // Near the oldest world that could pass the scroll limit, so bottomY caps it. Index 1 of
        // lvlPointsPositions belongs to level 2.
        Assert.Equal(Math.Min(map.viewHeight * 0.5f - inMap, map.bottomY), map.myRect.anchoredPosition.Y, 0.5f);
        Assert.Same(older.myButton, MenuFocus.focused);

        MapScene.Key(host, Keys.Enter);
        Assert.Equal((2, 2), (GameManager.GM!.currentWorld, GameManager.GM.currentLevel));
        Assert.False(map.currentSelected); // an older level, not the target
        Assert.True(GameManager.GM.fade_canvas.activeSelf);
    }

    /// <summary>
    /// The frames before the first reading let one-time allocations happen outside the measured
    /// stretch, and giftReady keeps the countdown label from making new text. The counter covers
    /// only the current thread, so the host has to step on it.
    /// </summary>
    [Fact]
    public void ScrollingTheMapAllocatesNothingPerFrame()
    {
        using var host = MapScene.At(2, 5, giftReady: true); // below world 3 the window never slides: no zone is made
        var map = MapScene.Map;
        host.Step(30);
        map.myScrollRect.velocity = new Vector2(0f, 2000f);
        host.Step(10);
        float y = map.myRect.anchoredPosition.Y;
        // Everything between the two readings counts, the assertion included: its message is a
        // constant, while an interpolated one would itself allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        map.myScrollRect.velocity = new Vector2(0f, -1500f);
        host.Step(40);
        Assert.True(map.myRect.anchoredPosition.Y < y - 200f, "the map did not scroll");
        map.myScrollRect.velocity = new Vector2(0f, 1500f);
        host.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
