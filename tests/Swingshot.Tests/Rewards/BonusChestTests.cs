using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;
using Swingshot.Tests.Damage;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Rewards;

public class BonusChestTests
{
    // A chest level of world 1 at <paramref name="level"/>: the last enemy and the boss are forced down, and the
    // hero stands before the four chests with an exact, still gun.
    private static FightHost AtChests(int level)
    {
        var f = new FightHost(level);
        f.gm.chestRound = true;
        f.gm.roundsToBoss = f.gm.roundsCount + 1;
        GameScenario.ForceKill(f.host);
        f.UntilReady();
        Assert.True(f.gm.IsCurrentMobBoss());
        GameScenario.ForceKill(f.host);
        f.UntilReady();
        for (int i = 0; i < 4; i++) Assert.True(f.gm.tempChests[i], "chest " + i + " missing");
        f.ExactGun(40f);
        return f;
    }

    private static Character Chest(FightHost f, int i) => f.gm.tempChests[i]!.GetComponent<Character>()!;
    private static BonusChest Bonus(FightHost f, int i) => f.gm.tempChests[i]!.GetComponent<BonusChest>()!;
    private static Vector2 Middle(Character c) => new(c.transform.position.X, c.transform.position.Y + 0.7f);

    private static bool Revealed(FightHost f, int i)
        => f.gm.tempChests[i] && f.gm.tempChests[i]!.GetComponentInChildren<WorldSpaceChestCard>() is not null;

    // World 1 level 2 offers weapon 1 in every chest; elsewhere the chests hold coins worth a top level (11 in
    // world 1). The shot chest's card pays once, the three others reveal from the last place down, and the
    // level-won screen follows 2 s after the payment plus 1 s for each revealed chest.
    [Theory]
    [InlineData(2, "gun", 1)]
    [InlineData(3, "money", 11)]
    public void One_chest_is_shot_its_card_pays_the_others_reveal_in_order_and_the_level_is_won(int level, string type, int value)
    {
        using var f = AtChests(level);
        for (int i = 0; i < 4; i++) Assert.Equal((type, value), (Bonus(f, i).bonusType, Bonus(f, i).bonusValue));
        int money = f.gm.money;
        int opened = SessionStats.chestsOpened;
        var shot = Chest(f, 1);

        f.ShootAt(Middle(shot));
        Assert.True(f.host.StepUntil(() => shot.dead, 60), "the chest was not opened");
        Assert.True(f.gm.winChestShooten && f.gm.parallaxFreeze && f.gm.chestTime);
        Assert.Equal(opened + 1, SessionStats.chestsOpened);
        var splashes = f.All<TimedRemoval>().Select(t => t.gameObject.name).ToList();
        Assert.Contains("ChestSplash", splashes); // splinters and sparkles, no blood
        Assert.DoesNotContain("HitSplash", splashes);
        // The others are given what they show: a third, a half, then the full sum or a weapon not owned.
        Assert.Equal((BonusChest.Money, 3), (Bonus(f, 0).bonusType, Bonus(f, 0).bonusValue));
        Assert.Equal((BonusChest.Money, 5), (Bonus(f, 2).bonusType, Bonus(f, 2).bonusValue));
        var third = Bonus(f, 3);
        if (type == "gun") Assert.Equal((BonusChest.Money, 11), (third.bonusType, third.bonusValue));
        else if (third.bonusType == BonusChest.Gun) Assert.False(PrefsStore.HasKey(PrefKeys.WeaponBought(third.bonusValue)));
        else Assert.Equal(11, third.bonusValue);

        // A second chest hit now leaves it shut.
        Chest(f, 0).Hurt(100f);
        Assert.False(Chest(f, 0).dead);

        var card = f.All<WorldSpaceChestCard>().Single();
        Assert.True(card.moveToPoint);
        int flight = 0;
        while (card.moveToPoint && flight < 90) { f.Step(); flight++; }
        Assert.InRange(flight, 59, 62); // one second
        Assert.Same(f.hero.transform, card.transform.parent); // it rides on with the hero
        var bar = f.gm.threeButtonsManager!;
        if (type == "money") Assert.Equal(money + value, f.gm.money);
        else Assert.Equal(1, PrefsStore.GetInt(PrefKeys.WeaponBought(value)));
        Assert.Equal(type == "gun", bar.shopNewTillEnter); // a won weapon keeps the weapons mark on
        if (type == "gun") Assert.True(bar.shopNew!.gameObject.activeSelf);

        var at = new Dictionary<int, int>();
        int frame = 0;
        while (f.host.state != "won" && frame < 400)
        {
            f.Step();
            frame++;
            for (int i = 0; i < 4; i++)
                if (!at.ContainsKey(i) && Revealed(f, i)) at[i] = frame;
        }
        Assert.Equal(new[] { 3, 2, 0 }, at.OrderBy(p => p.Value).Select(p => p.Key));
        Assert.InRange(at[3], 59, 62);
        Assert.InRange(at[2] - at[3], 59, 61);
        Assert.InRange(at[0] - at[2], 59, 61);
        Assert.InRange(frame - at[0], 119, 122);
        Assert.False(Revealed(f, 1));
        Assert.Equal(level + 1, f.gm.currentLevel);

        // The level-won screen shows the card that was paid; nothing else was paid on the way.
        var winCard = WinManager.WM!.card!;
        Assert.True(winCard.gameObject.activeInHierarchy);
        Assert.Equal((type, value), (winCard.wt, winCard.v));
        if (type == "money") Assert.Equal(money + value, f.gm.money);
        else Assert.Equal(money, f.gm.money);
        Assert.Equal(0, f.host.exceptions);
    }

    // A missed shot ends the bonus step too: the detector behind the chests sees it, the hero walks to the last
    // marker and the level is won with no card and nothing paid.
    [Fact]
    public void A_chest_level_where_no_chest_is_hit_still_ends_with_the_level_won()
    {
        using var f = AtChests(3);
        int money = f.gm.money;
        for (int i = 0; i < 4; i++) Chest(f, i).myBox!.enabled = false; // the shot passes them all
        f.ShootAt(Middle(Chest(f, 1)));
        Assert.True(f.host.StepUntil(() => f.host.state == "won", 600), "the chest level never ended");
        Assert.Equal(4, f.gm.currentLevel);
        Assert.False(f.gm.winChestShooten);
        Assert.False(WinManager.WM!.card!.gameObject.activeInHierarchy);
        Assert.Empty(f.All<WorldSpaceChestCard>());
        Assert.Equal(money, f.gm.money);

        // Back on the title the chests are gone from the world it shows.
        var chests = new List<GameObject>();
        for (int i = 0; i < 4; i++) chests.Add(f.gm.tempChests[i]!);
        WinManager.WM!.GoToTitleScreen();
        Assert.True(f.host.StepUntil(() => f.host.state == "title", 300));
        Assert.All(chests, c => Assert.False(c));
        Assert.Equal(0, f.host.exceptions);
    }

    // Next mission after a won chest level: chests and cards are gone and the hero walks into the next level's
    // first fight (the marker the opened chest's fall laid is not left in his way).
    [Fact]
    public void Next_mission_after_a_chest_level_clears_the_chests_and_the_hero_fights_on()
    {
        using var f = AtChests(3);
        f.ShootAt(Middle(Chest(f, 2)));
        Assert.True(f.host.StepUntil(() => f.host.state == "won", 600));
        var chests = new List<GameObject>();
        for (int i = 0; i < 4; i++) if (f.gm.tempChests[i]) chests.Add(f.gm.tempChests[i]!);

        WinManager.WM!.ButtonNextMission();
        f.Seconds(1.2f);
        Assert.Single(f.All<Stopper>()); // only the next level's first marker
        Assert.All(chests, c => Assert.False(c));
        Assert.Empty(f.All<WorldSpaceChestCard>());
        Assert.False(f.gm.winChestShooten || f.gm.chestTime || f.gm.chestRound);
        GameScenario.UntilHeroReady(f.host);
        var mob = f.mob;
        Assert.False(mob.isChest);
        Assert.InRange(mob.transform.position.X - f.hero.transform.position.X, 2f, 8f); // facing him, not left behind
        Assert.Equal(0, f.host.exceptions);
    }

    // The card's flight and the final wait (lights turning, glows fading, the card riding with the hero) create
    // nothing, so they may allocate nothing.
    [Fact]
    public void The_chest_sequence_allocates_nothing_while_it_creates_nothing()
    {
        using var f = AtChests(3);
        f.ShootAt(Middle(Chest(f, 0)));
        Assert.True(f.host.StepUntil(() => Chest(f, 0).dead, 60));
        f.Step(25); // the card has grown to its size
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(25);
        long flight = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(f.All<WorldSpaceChestCard>().Single().moveToPoint);

        Assert.True(f.host.StepUntil(() => Revealed(f, 1), 200)); // the last chest revealed: one quiet second left
        f.Step(20);
        before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(30);
        long wait = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("finishing", f.host.state);
        Assert.Equal((0L, 0L), (flight, wait));
    }

    // From the shot to the level-won screen: the card's payment, the reveal and each of its seconds, and the level
    // counted at its end allocate nothing in the frames that make and remove nothing.
    [Fact]
    public void The_reveal_allocates_nothing_in_its_quiet_frames()
    {
        using var f = AtChests(3);
        f.ShootAt(Middle(Chest(f, 0)));
        Assert.True(f.host.StepUntil(() => Chest(f, 0).dead, 60));
        long bytes = f.host.quietFrameBytes;
        int quiet = f.host.quietFrames;
        Assert.True(f.host.StepUntil(() => f.host.state == "won", 600));
        f.Step(30);
        Assert.True(Revealed(f, 1) && Revealed(f, 3));
        Assert.True(f.host.quietFrames - quiet > 200, $"{f.host.quietFrames - quiet} quiet frames");
        Assert.Equal(0L, f.host.quietFrameBytes - bytes);
    }

    // A card shows "GOLD" and the coins, or the weapon's name, its damage and its bullets (the bullets a shot
    // throws when that is two or more, else the shots a pull fires); a weapon id outside the table changes no text.
    [Theory]
    [InlineData("money", 240, "GOLD", "240", "0", "0")]
    [InlineData("gun", 1, "Scout", "0", "21", "2")]
    [InlineData("gun", 13, "Riot", "0", "23", "4")]
    [InlineData("gun", 99, "GOLD", "0", "0", "0")]
    public void A_card_shows_the_coins_or_the_weapon(string type, int value, string name, string coins, string damage, string bullets)
    {
        using var host = GameScenario.AtTitle();
        var card = WinManager.WM!.card!;
        card.SetStats(null, BonusChest.Money, 0);
        card.SetStats(BonusChestArt.Card(3), type, value);
        Assert.Equal((name, coins, damage, bullets), (card.nameOfItemText.text, card.moneyValueText.text, card.damageText.text, card.bulletsText.text));
        Assert.Equal(type == "money", card.moneyStats.activeSelf);
        Assert.Equal(type == "gun", card.gunStats.activeSelf);
        Assert.Same(BonusChestArt.Card(3), card.cardImage.sprite);
        Assert.Equal((type, value), (card.wt, card.v));
    }

    // The bot, which sees only what a player sees, plays world 1's first chest level from a title tap: it shoots
    // one of the chests and the level is won.
    [Fact]
    public void Autoplay_opens_a_chest_on_a_chest_level()
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 3 });
        PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 2);
        Assert.True(host.StepUntil(() => host.state == "playing", 3000), "no run started");
        Assert.True(GameManager.GM!.chestRound);
        Assert.True(host.StepUntil(() => SessionStats.levelsWon >= 1, 20000), "the chest level was not won");
        Assert.Equal(1, SessionStats.chestsOpened);
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.WeaponBought(1)));
        Assert.Equal(0, host.exceptions);
    }
}
