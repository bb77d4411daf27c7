namespace Swingshot.Desktop;

/// <summary>Entry point.</summary>
public static class Program
{
    /// <summary>Starts the game.</summary>
    public static int Main(string[] args) => 0;
}
