using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Holds the worlds' themes and the one in use, whose templates the step generator draws from.
/// Applying a theme and building the scenery layers and clouds join it with the scenery.
/// </summary>
public sealed class ThemeManager : Behaviour
{
    /// <summary>All themes in world order; the index is the theme number.</summary>
    public BackgroundTheme[] themesList = Array.Empty<BackgroundTheme>();
    /// <summary>The theme in use.</summary>
    public BackgroundTheme currentTheme = null!;
    /// <summary>The theme holder of the scene being played.</summary>
    public static ThemeManager? TM;
    /// <summary>Base height of the scenery layers.</summary>
    public float yPos = 3.81f;
    /// <summary>The one enemy used for every enemy, mini-boss and boss while the tutorial runs.</summary>
    public Template? tutorialMobPrefab;

    /// <inheritdoc />
    protected override void Awake() => TM = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (TM == this) TM = null;
    }

    /// <summary>True while the tutorial runs: the controller answers when there is one.</summary>
    internal static bool IsTutorial() => GameManager.GM is { } gm && gm.isTutor();
}
