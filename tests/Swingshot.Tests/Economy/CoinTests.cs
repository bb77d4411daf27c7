/*
 * Follows a coin's value from the coin body thrown in the world, through the flying coin on the
 * interface, to the player's total. A body waits, then is replaced by a CoinCanvas that carries
 * its value in moneyCount; the total changes only when that coin lands. The tests step the
 * headless host a frame at a time, so they can tie the change of money to the frame in which the
 * coin disappears.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Economy;

public class CoinTests
{
    // What a dying enemy does with its kill value: n coins on its body, the first carrying the whole value,
    // collected 0.1 s apart.
    private static void ThrowCoins(GameManager gm, Vector3 at, int value, int n)
    {
        var template = gm.currentMob!.GetComponent<Character>()!.coin!;
        for (int i = 0; i < n; i++)
        {
            var c = Behaviour.Instantiate(template, at + new Vector3(0.1f * i, 0f, 0f), Quaternion.Identity).GetComponent<Coin>()!;
            c.SetMoney(i == 0 ? value : 0);
            c.StartCollectAfterWait(i * 0.1f);
        }
    }

    [Theory]
    [InlineData(false)] // an enemy shot dead (world 2: its value is 2, thrown as two coins)
    [InlineData(true)]  // five coins thrown by hand, the first carrying 6
    public void AKillsValueReachesTheMoneyExactlyOnceWhenItsFirstCoinLands(bool byHand)
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt("GlobalWorld", 2);
            PrefsStore.SetInt("CurrentWorldLevel", 2);
        });
        var gm = GameManager.GM!;
        GameScenario.StartRun(host);
        GameScenario.UntilHeroReady(host);
        var mob = gm.currentMob!.GetComponent<Character>()!;
        int value = byHand ? 6 : mob.cost;
        if (byHand) ThrowCoins(gm, mob.transform.position + new Vector3(0f, 1f, 0f), value, 5);
        else mob.Hurt(100000f);
        // A real kill tallies its value for the level at once, while coins thrown by hand bypass
        // that tally. In neither case has the money itself moved yet.
        Assert.Equal(byHand ? 0 : 2, gm.roundProfit);

        var changes = new List<(int frame, int money, int flying)>();
        int last = gm.money, landedFirst = -1;
        CoinCanvas? first = null;
        for (int f = 0; f < 120; f++)
        {
            host.Step(1);
            var flying = EconomyScene.FlyingCoins();
            // The other coins carry 0, so a match on the value picks out the one that pays.
            if (first is null) first = flying.Find(c => c.moneyCount == value);
            // Two different tests: "is not null" says the coin was once seen, "!first" that the
            // engine has since destroyed it. The first frame where both hold is the landing.
            if (first is not null && landedFirst < 0 && !first) landedFirst = f;
            if (gm.money != last) changes.Add((f, gm.money, flying.Count));
            last = gm.money;
        }
        // Two or five coins land within these 120 frames, yet the total may change only once, by
        // the whole value and in the landing frame of the first.
        var change = Assert.Single(changes);
        Assert.Equal(value, change.money);
        Assert.Equal(landedFirst, change.frame);
        Assert.InRange(change.frame, 20, 40); // about half a second of flight
        Assert.Equal(value, PrefsStore.GetInt("Money"));
        Assert.Empty(EconomyScene.FlyingCoins());
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void CoinBodiesHopUpAndLeftThenBecomeFlyingCoinsAfterTheirWait()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("CurrentWorldLevel", 2));
        var gm = GameManager.GM!;
        GameScenario.StartRun(host);
        GameScenario.UntilHeroReady(host);
        var at = gm.currentMob!.transform.position;
        var template = gm.currentMob!.GetComponent<Character>()!.coin!;
        var coin = Behaviour.Instantiate(template, at, Quaternion.Identity).GetComponent<Coin>()!;
        coin.StartCollectAfterWait(0.3f);
        // 6 frames are 0.1 s, still inside the 0.3 s wait; the 14 that follow make 0.33 s, just
        // past it.
        host.Step(6);
        var p = coin.transform.position;
        Assert.True(p.X < at.X && p.Y > at.Y, $"the coin should hop up and to the left, it is at {p}");
        Assert.Empty(EconomyScene.FlyingCoins());
        host.Step(14);
        Assert.False(coin);
        var flying = Assert.Single(EconomyScene.FlyingCoins());
        // SetMoney was not called on this coin, so it flies with no value.
        Assert.Equal(0, flying.moneyCount);
        Assert.Same(gm.levelUI_canvas.transform, flying.transform.parent);
    }

    [Fact]
    public void AFlyingCoinRightOfTheIconFliesLeftAndLandsAsItPassesTheIcon()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var icon = gm.moneyInterfacePic!.transform.position;
        var coin = Behaviour.Instantiate(CoinTemplates.Flying, gm.levelUI_canvas.transform);
        coin.transform.position = new Vector3(icon.X + 60f, icon.Y - 300f, 0f);
        var cc = coin.GetComponent<CoinCanvas>()!;
        // Called once the coin stands at its starting point, 60 to the right of the icon and 300
        // away vertically.
        cc.SetDifferences();
        cc.moneyCount = 3;
        float lastX = coin.transform.position.X;
        int frames = 0;
        // The cap of 60 ends the loop even if the coin never lands; the range check on the frames
        // then fails the test.
        while (cc && frames < 60)
        {
            host.Step(1);
            frames++;
            if (!cc) break;
            Assert.True(coin.transform.position.X < lastX);
            lastX = coin.transform.position.X;
        }
        // The component's own fields can still be read after it is destroyed. -1 is the leftward
        // direction.
        Assert.Equal(-1f, cc.modifier);
        Assert.InRange(frames, 25, 31);
        Assert.Equal(3, gm.money);
    }
}
