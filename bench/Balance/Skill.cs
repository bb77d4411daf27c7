namespace Swingshot.Balance;

/// <summary>How well the bot plays: the share of its shots it spoils by firing late (the gun's line has swung
/// off the head by then), and how long it waits after each shot before the next.</summary>
public sealed record Skill(string name, double missShare, int cooldownFrames)
{
    /// <summary>Fires every shot the moment the line meets the head.</summary>
    public static readonly Skill Perfect = new("perfect", 0.0, 8);
    /// <summary>Misses one shot in five and takes the second shot late.</summary>
    public static readonly Skill Good = new("good", 0.2, 30);
    /// <summary>Misses two shots in five.</summary>
    public static readonly Skill Casual = new("casual", 0.4, 30);

    /// <summary>The three, best first.</summary>
    public static readonly Skill[] All = [Perfect, Good, Casual];
}
