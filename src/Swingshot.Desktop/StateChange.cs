namespace Swingshot.Desktop;

/// <summary>The game entered <paramref name="state"/> at host frame <paramref name="frame"/>.</summary>
public readonly record struct StateChange(int frame, string state);
