namespace Swingshot.Tests.Run;

/// <summary>Only the save's own folder talks to the preference store; the desktop host only chooses where it lives
/// (a file, memory) and lists its keys in the report.</summary>
public sealed class StoreOwnerTests
{
    [Fact]
    public void NoGameFileOutsideTheSaveCallsTheStore()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Swingshot.sln"))) root = root.Parent;
        Assert.NotNull(root);
        string game = Path.Combine(root!.FullName, "src", "Swingshot"), desktop = Path.Combine(root.FullName, "src", "Swingshot.Desktop");
        string[] hostFiles = ["HostSession.cs", "QuietFrameMeter.cs"];
        var callers = new List<string>();
        foreach (var dir in new[] { game, desktop })
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(dir, file);
                if (rel.StartsWith("bin") || rel.StartsWith("obj") || rel.StartsWith("save" + Path.DirectorySeparatorChar)) continue;
                if (dir == desktop && hostFiles.Contains(rel)) continue;
                if (File.ReadAllText(file).Contains("PrefsStore")) callers.Add(rel);
            }
        Assert.Empty(callers);
        Assert.Contains(Directory.EnumerateFiles(Path.Combine(game, "save"), "*.cs"), f => File.ReadAllText(f).Contains("PrefsStore.Set"));
    }
}
