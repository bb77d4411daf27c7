namespace Swingshot.Balance;

/// <summary>One level won: what it paid, what it took, and where the player stood against the shop.</summary>
public sealed record LevelRecord(
    string skill, int seed, int index, int world, int level, int coins, int money, int nextGunPrice,
    int gunsOwned, bool bought, int deaths, double seconds, int advertPays)
{
    /// <summary>Coins a minute this level paid.</summary>
    public double coinsPerMinute => seconds <= 0 ? 0 : coins * 60.0 / seconds;
}
