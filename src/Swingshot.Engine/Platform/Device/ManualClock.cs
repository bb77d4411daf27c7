namespace Swingshot.Engine;

/// <summary>A clock that only moves when told: tests, and the headless host that advances it with its frames.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _now;

    /// <summary>A clock showing <paramref name="start"/> (local time), or noon on 1 March 2024.</summary>
    public ManualClock(DateTime? start = null) => Now = start ?? new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The time shown; a value set without a kind is taken as local time.</summary>
    public DateTime Now
    {
        get => _now;
        set => _now = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : DateTime.SpecifyKind(value, DateTimeKind.Local);
    }

    /// <summary>Moves the clock on (or back, with a negative span: a device clock set back).</summary>
    public void Advance(TimeSpan by) => _now += by;
}
