namespace Swingshot.Bots;

/// <summary>
/// Where the host finds the autoplay bot for <c>--autoplay</c>. The game sets <see cref="factory"/> (from
/// <c>SceneRegistry.RegisterAll</c>); without one the host uses <see cref="TapThroughPlayer"/>, which only taps
/// through the screens.
/// </summary>
public static class Autoplay
{
    /// <summary>Makes the bot; null means "tap through the screens".</summary>
    public static Func<IAutoplayer>? factory { get; set; }

    /// <summary>A fresh bot for one host run.</summary>
    public static IAutoplayer Create() => factory?.Invoke() ?? new TapThroughPlayer();

    /// <summary>A bot for a measuring run: it shows the shop and the map once, then plays (<see cref="AutoplayTour"/>).</summary>
    public static IAutoplayer CreateTour() => new AutoplayTour();
}
