/*
 * Finds the solution folder by climbing from the test's output folder, then checks that each C#
 * file in a subfolder of the game project declares the namespace listed for its top folder.
 */
namespace Swingshot.Tests.Run;

/// <summary>Each folder of the game is a namespace of its own, so a file's usings show the layers it reaches into.</summary>
public sealed class NamespaceTests
{
    /// <summary>
    /// Written out because a name does not always follow from its folder: lang maps to
    /// Swingshot.Texts.
    /// </summary>
    private static readonly Dictionary<string, string> Namespaces = new()
    {
        ["actors"] = "Swingshot.Actors",
        ["bots"] = "Swingshot.Bots",
        ["content"] = "Swingshot.Content",
        ["core"] = "Swingshot.Core",
        ["lang"] = "Swingshot.Texts",
        ["rewards"] = "Swingshot.Rewards",
        ["save"] = "Swingshot.Save",
        ["shop"] = "Swingshot.Shop",
        ["ui"] = "Swingshot.Ui",
        ["world"] = "Swingshot.World",
    };

    [Fact]
    public void EveryGameFileIsInItsFoldersNamespace()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Swingshot.sln"))) root = root.Parent;
        Assert.NotNull(root);
        string game = Path.Combine(root!.FullName, "src", "Swingshot");
        // Collected so that one failure names all the misplaced files.
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(game, file);
            string top = rel.Split(Path.DirectorySeparatorChar)[0];
            // Skips build output and files lying directly in the project folder, which have no
            // folder to be named after.
            if (top is "bin" or "obj" || !rel.Contains(Path.DirectorySeparatorChar)) continue;
            // A new folder fails here until it is added to the table.
            Assert.True(Namespaces.TryGetValue(top, out string? ns), $"the folder {top}/ has no namespace here");
            // The whole line must match, so a block-style namespace or a trailing comment counts
            // as wrong.
            if (!File.ReadLines(file).Any(l => l == "namespace " + ns + ";")) wrong.Add(rel);
        }
        Assert.Empty(wrong);
    }
}
