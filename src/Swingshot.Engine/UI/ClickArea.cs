namespace Swingshot.Engine;

/// <summary>
/// A surface that answers a click — a press and a release on it without a drag — with <see cref="onClick"/>, and
/// lets a drag that starts on it go to the scroll view above, as a button does. Unlike a button it is no stop of
/// the keyboard's focus ring and shows no tint: it is the background of something, not a control.
/// </summary>
public sealed class ClickArea : Selectable
{
    /// <summary>Called on each click.</summary>
    public readonly UIEvent onClick;

    /// <summary>An area with no listeners, untinted in every state.</summary>
    public ClickArea()
    {
        onClick = new UIEvent(this, "onClick");
        var white = Microsoft.Xna.Framework.Color.White;
        colors.normalColor = colors.highlightedColor = colors.pressedColor = colors.disabledColor = white;
    }

    internal override void OnClick()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
