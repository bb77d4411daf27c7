namespace Swingshot.Engine;

/// <summary>A pressable widget: a release over it after a press on it, without a drag, calls <see cref="onClick"/>.</summary>
public sealed class Button : Selectable
{
    /// <summary>Called on each click.</summary>
    public readonly UIEvent onClick;

    /// <summary>A button with no listeners.</summary>
    public Button() { onClick = new UIEvent(this, "onClick"); }

    internal override void OnClick()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
