namespace BareWindow;

/// <summary>Runs the bare window: <c>BareWindow FRAMES OUTPUT.json</c>.</summary>
public static class Program
{
    /// <summary>Opens the window, draws the frames, writes the figures.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[0], out int frames) || frames < 1)
        {
            Console.Error.WriteLine("usage: BareWindow FRAMES OUTPUT.json");
            return 2;
        }
        using var game = new BareGame(frames, args[1]);
        game.Run();
        return 0;
    }
}
