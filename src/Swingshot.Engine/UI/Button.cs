namespace Swingshot.Engine;

/// <summary>A pressable widget: a release over it after a press on it, without a drag, calls <see cref="onClick"/>.</summary>
public sealed class Button : Selectable
{
    private static readonly List<Button> s_enabled = new();

    /// <summary>Called on each click.</summary>
    public readonly UIEvent onClick;

    /// <summary>A button with no listeners.</summary>
    public Button() { onClick = new UIEvent(this, "onClick"); }

    /// <summary>Every enabled button in an active object (the keyboard's focus ring looks among them).</summary>
    internal static List<Button> enabledButtons => s_enabled;

    internal override void OnClick()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => s_enabled.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        s_enabled.Remove(this);
        base.OnDisable();
    }
}
