/*
 * Averages the level records over the seeds and draws them as one PNG, a pair of lines for each
 * skill. Save filters the records by skill name, gathers the points in parallel lists that must
 * stay the same length, and hands them to the plot. A record's index counts the wins of its own
 * run from 1, so records sharing a skill and index come from different seeds.
 */
using ScottPlot;

namespace Swingshot.Balance;

/// <summary>The balance run's chart, drawn with ScottPlot: for each skill, the coins held when each level is won
/// and the price of the next gun, level by level (means over the seeds), with a mark where a gun was bought.</summary>
public static class BalanceChart
{
    /// <summary>
    /// Indexed by position in Skill.All: a skill added there needs a colour here, or Save throws.
    /// </summary>
    private static readonly Color[] Colors = [new(0x2e, 0x7d, 0x32), new(0x15, 0x65, 0xc0), new(0xc6, 0x28, 0x28)];

    public static void Save(List<LevelRecord> all, string path)
    {
        var plot = new Plot();
        for (int s = 0; s < Skill.All.Length; s++)
        {
            var skill = Skill.All[s];
            var rows = all.FindAll(r => r.skill == skill.name);
            // Stays 0 for a skill without records, so the loop over levels is skipped.
            int last = 0;
            foreach (var r in rows) last = Math.Max(last, r.index);
            var xs = new List<double>();
            var held = new List<double>();
            var price = new List<double>();
            var boughtX = new List<double>();
            var boughtY = new List<double>();
            for (int i = 1; i <= last; i++)
            {
                var at = rows.FindAll(r => r.index == i);
                if (at.Count == 0) continue;
                double m = 0, p = 0;
                foreach (var r in at) { m += r.money; p += r.nextGunPrice; }
                xs.Add(i);
                // Divides by the runs that got this far, not by the seeds asked for: 90 and 120
                // coins from two of three seeds give 105.
                held.Add(m / at.Count);
                price.Add(p / at.Count);
                // One seed buying is enough for a mark, placed on the mean line.
                if (at.Exists(r => r.bought))
                {
                    boughtX.Add(i);
                    boughtY.Add(m / at.Count);
                }
            }
            var line = plot.Add.Scatter(xs.ToArray(), held.ToArray());
            line.Color = Colors[s];
            line.LineWidth = 2;
            line.MarkerSize = 0;
            line.LegendText = skill.name + ": coins held";
            var next = plot.Add.Scatter(xs.ToArray(), price.ToArray());
            next.Color = Colors[s];
            next.LinePattern = LinePattern.Dashed;
            next.MarkerSize = 0;
            next.LegendText = skill.name + ": next gun's price";
            if (boughtX.Count > 0)
            {
                var marks = plot.Add.Markers(boughtX.ToArray(), boughtY.ToArray(), MarkerShape.FilledCircle, 7, Colors[s]);
                marks.LegendText = skill.name + ": a gun bought";
            }
        }
        plot.Title("Coins held against the next gun, level by level (worlds 1–3)");
        plot.XLabel("levels won");
        plot.YLabel("coins");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1200, 700);
    }
}
