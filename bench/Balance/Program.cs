using System.Globalization;
using Swingshot.Balance;

// The balance run: the autoplay bot at three skills plays worlds 1 to 3 from a fresh save, several seeds each, and
// writes what the economy gave them as a table and a chart.
//   dotnet run -c Release --project bench/Balance -- [SEEDS] [OUTDIR]
int seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
string dir = args.Length > 1 ? args[1] : "docs";
Directory.CreateDirectory(dir);
var all = new List<LevelRecord>();
foreach (var skill in Skill.All)
    for (int seed = 1; seed <= seeds; seed++)
    {
        var start = DateTime.UtcNow;
        var run = BalanceRun.Play(skill, seed, out string ending);
        all.AddRange(run);
        Console.Error.WriteLine($"{skill.name} seed {seed}: {run.Count} levels, {ending} ({(DateTime.UtcNow - start).TotalSeconds:0.0} s)");
    }
File.WriteAllText(Path.Combine(dir, "balance.csv"), BalanceTable.Csv(all));
File.WriteAllText(Path.Combine(dir, "balance.md"), BalanceTable.Markdown(all, seeds));
BalanceChart.Save(all, Path.Combine(dir, "balance.png"));
Console.WriteLine(BalanceTable.Markdown(all, seeds));
