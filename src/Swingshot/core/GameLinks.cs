namespace Swingshot;

/// <summary>The web pages the game opens, in one place. Only http and https addresses are ever opened.</summary>
public static class GameLinks
{
    /// <summary>The game's store page, where a player can rate it.</summary>
    public const string StorePage = "https://swingshot.example.com/store";
    /// <summary>The privacy page.</summary>
    public const string PrivacyPage = "https://swingshot.example.com/privacy";
}
