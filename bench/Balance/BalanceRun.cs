using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Balance;

/// <summary>
/// One fresh save played by the autoplay bot at one skill, its shopping on, from world 1 level 1 until world 4 is
/// reached (or the time runs out): every level won is written down with what it paid and took.
/// </summary>
public static class BalanceRun
{
    /// <summary>Longest a run may play, in frames at 60 a second.</summary>
    public const int MaxFrames = 60 * 60 * 90;

    /// <summary>The world whose reaching ends the run: worlds 1 to 3 are played.</summary>
    public const int StopAtWorld = 4;

    public static List<LevelRecord> Play(Skill skill, int seed, out string ending)
    {
        var records = new List<LevelRecord>();
        using var host = new HeadlessHost(new HostOptions { seed = seed, ads = AdsMode.Finished, unseen = true });
        var bot = new AutoplayBot { cooldownFrames = skill.cooldownFrames };
        var hands = new SkilledHands(host, skill, seed * 7919 + skill.name.Length);
        string last = "";
        int lastMoney = 0, coins = 0, deaths = 0, startFrame = 0, gunsBefore = 1;
        ending = "time ran out";
        var seen = new Dictionary<string, int>();
        while (host.frame < MaxFrames)
        {
            bot.OnFrame(hands);
            hands.OnFrame();
            host.Step(1);
            var gm = GameManager.GM;
            if (gm is null || !gm) continue;
            if (gm.money > lastMoney) coins += gm.money - lastMoney;
            lastMoney = gm.money;
            string state = host.state;
            seen[state] = seen.GetValueOrDefault(state) + 1;
            if (host.frame == MaxFrames - 1)
                ending = $"time ran out in {state} at world {gm.currentWorld} level {gm.currentLevel}, title {gm.screens.IsShown(ScreenId.Title)} shop {gm.screens.IsShown(ScreenId.Shop)} fade {gm.screens.IsShown(ScreenId.Fade)} money {gm.money} next {NextGunPrice(gm)}";
            if (state == last) continue;
            if (state == GameStateProbe.EndRound) deaths++;
            if (state == GameStateProbe.Won)
            {
                int guns = GunsOwned(gm);
                int world = gm.currentLevel == 1 && gm.currentWorld > 1 ? gm.currentWorld - 1 : gm.currentWorld;
                records.Add(new LevelRecord(skill.name, seed, records.Count + 1, WorldWon(gm), LevelWon(gm), coins, gm.money,
                    NextGunPrice(gm), guns, guns > gunsBefore, deaths, (host.frame - startFrame) / 60.0,
                    gm.ApproximateProfitOfThisWorld() / 25));
                gunsBefore = guns;
                coins = 0;
                deaths = 0;
                startFrame = host.frame;
                if (Progress.GlobalWorld.value >= StopAtWorld)
                {
                    ending = "world " + StopAtWorld + " reached";
                    break;
                }
            }
            last = state;
        }
        return records;
    }

    // On the level-won screen the level has been counted on already: the one won is the one before, and past a
    // world's last level the world's tenth.
    private static int LevelWon(GameManager gm) => gm.currentLevel - 1 == GameManager.RatePointLevel && gm.currentWorld == 1
        ? GameManager.RatePointLevel - 1 : gm.currentLevel - 1;

    private static int WorldWon(GameManager gm) => gm.currentWorld;

    private static int GunsOwned(GameManager gm)
    {
        int n = 0;
        for (int i = 0; i < gm.gunSC.tovarPrice.Length; i++)
            if (i == 0 || Progress.WeaponBought(i).exists) n++;
        return n;
    }

    /// <summary>The cheapest ordinary weapon sold for coins that is not owned yet (0 when all are).</summary>
    public static int NextGunPrice(GameManager gm)
    {
        int best = 0;
        for (int i = 0; i < gm.gunSC.tovarPrice.Length; i++)
        {
            int p = gm.gunSC.tovarPrice[i];
            if (p <= 0 || Progress.WeaponBought(i).exists) continue;
            if (best == 0 || p < best) best = p;
        }
        return best;
    }
}
