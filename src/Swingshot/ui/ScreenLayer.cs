namespace Swingshot.Ui;

/// <summary>Where a screen lives. The full screens replace each other; overlays stack above them.</summary>
public enum ScreenLayer
{
    /// <summary>The in-run interface, up under every screen (its gold button and counter show on the title too).</summary>
    Hud,
    /// <summary>Title, end-of-run, level-won, shop, gold and premium: one at a time.</summary>
    Full,
    /// <summary>The main button bar.</summary>
    Bar,
    /// <summary>Settings, the rating prompt and pause: they stack and hide nothing.</summary>
    Overlay,
    /// <summary>The full-screen black fade on top of everything.</summary>
    Fade,
}
