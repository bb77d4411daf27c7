namespace Swingshot.Engine;

/// <summary>The visual state of a button or slider.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>Under the pointer.</summary>
    Highlighted,
    /// <summary>Held down.</summary>
    Pressed,
    /// <summary>Not interactable (itself or through a canvas group).</summary>
    Disabled,
}
