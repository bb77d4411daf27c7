namespace Swingshot.Engine;

/// <summary>Where the game reads the local date and time.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}
