using Swingshot.Content;
namespace Swingshot.Ui;

/// <summary>What the full-screen fade does on its fully black frame.</summary>
public enum FadeCommand
{
    /// <summary>Nothing: the fade is idle, or its command was dropped.</summary>
    None,
    /// <summary>Clears the old run and starts a new one.</summary>
    NewRound,
    /// <summary>Clears the run after a won level and shows the title.</summary>
    EndLevelTitleScreen,
    /// <summary>Clears the run and shows the title.</summary>
    TitleScreen,
}
