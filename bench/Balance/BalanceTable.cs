using System.Globalization;
using System.Text;
using Swingshot.Engine;

namespace Swingshot.Balance;

/// <summary>The balance run's table: per skill and world, what a level paid and took, how often a new gun came,
/// and how often the gold advert would have paid better than playing.</summary>
public static class BalanceTable
{
    /// <summary>Seconds one gold advert takes, watching and waiting for the next: the desktop advert's length and
    /// its wait.</summary>
    public static float AdvertCycleSeconds
    {
        get
        {
            var ads = new DesktopAdverts();
            return ads.overlay.duration + ads.cooldown;
        }
    }

    /// <summary>Coins a minute the gold advert pays, watched back to back, for an offer of <paramref name="pays"/>.</summary>
    public static double AdvertPerMinute(int pays) => pays * 60.0 / AdvertCycleSeconds;

    public static string Markdown(List<LevelRecord> all, int seeds)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"Bot at three skills, worlds 1–3, seeds 1–{seeds}, shopping on; means over the seeds. ");
        sb.Append(CultureInfo.InvariantCulture, $"A gold advert takes {AdvertCycleSeconds:0} s with its wait.\n\n");
        sb.Append("| skill | world | levels won | coins / level | s / level | deaths / level | levels played per new gun | coins held / next gun | gold advert beats playing |\n");
        sb.Append("|---|---|---|---|---|---|---|---|---|\n");
        foreach (var skill in Skill.All)
            for (int world = 1; world <= 3; world++)
            {
                var rows = all.FindAll(r => r.skill == skill.name && r.world == world);
                if (rows.Count == 0)
                {
                    sb.Append(CultureInfo.InvariantCulture, $"| {skill.name} | {world} | 0 | – | – | – | – | – | – |\n");
                    continue;
                }
                double levels = rows.Count / (double)seeds;
                double coins = Mean(rows, r => r.coins), secs = Mean(rows, r => r.seconds), deaths = Mean(rows, r => r.deaths);
                int bought = rows.FindAll(r => r.bought).Count;
                // A level played is a run of it: each death is one more, the win the last.
                double played = 0;
                foreach (var r in rows) played += r.deaths + 1;
                string perGun = bought == 0 ? "none bought" : (played / bought).ToString("0.0", CultureInfo.InvariantCulture);
                var held = rows.FindAll(r => r.nextGunPrice > 0);
                string ratio = held.Count == 0 ? "–" : Median(held.ConvertAll(r => r.money / (double)r.nextGunPrice)).ToString("0.00", CultureInfo.InvariantCulture);
                int beats = rows.FindAll(r => AdvertPerMinute(r.advertPays) > r.coinsPerMinute).Count;
                sb.Append(CultureInfo.InvariantCulture,
                    $"| {skill.name} | {world} | {levels:0.0} | {coins:0} | {secs:0} | {deaths:0.00} | {perGun} | {ratio} | {100.0 * beats / rows.Count:0}% |\n");
            }
        return sb.ToString();
    }

    public static string Csv(List<LevelRecord> all)
    {
        var sb = new StringBuilder("skill,seed,index,world,level,coins,money,nextGunPrice,gunsOwned,bought,deaths,seconds,advertPays\n");
        foreach (var r in all)
            sb.Append(CultureInfo.InvariantCulture,
                $"{r.skill},{r.seed},{r.index},{r.world},{r.level},{r.coins},{r.money},{r.nextGunPrice},{r.gunsOwned},{(r.bought ? 1 : 0)},{r.deaths},{r.seconds:0.0},{r.advertPays}\n");
        return sb.ToString();
    }

    private static double Mean(List<LevelRecord> rows, Func<LevelRecord, double> f)
    {
        double s = 0;
        foreach (var r in rows) s += f(r);
        return s / rows.Count;
    }

    private static double Median(List<double> v)
    {
        v.Sort();
        return v.Count % 2 == 1 ? v[v.Count / 2] : 0.5 * (v[v.Count / 2 - 1] + v[v.Count / 2]);
    }
}
