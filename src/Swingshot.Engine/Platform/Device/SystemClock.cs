namespace Swingshot.Engine;

/// <summary>The machine's clock, in local time.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
}
