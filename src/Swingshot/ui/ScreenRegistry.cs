using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The one place that knows the game's screens: each is declared once with its canvas and its layer, and
/// showing one puts away the others of its layer. A screen is a canvas object carrying a <see cref="CanvasFade"/>
/// (the fade excepted): making it active fades it in, <see cref="FadeOut"/> fades it out and then hides it.
/// "Are we in a run?" is answered here (<see cref="InRun"/>), never by scanning canvases elsewhere.
/// </summary>
public sealed class ScreenRegistry
{
    private static readonly int Count = Enum.GetValues<ScreenId>().Length;

    private readonly GameObject?[] _canvases = new GameObject?[Count];
    private readonly CanvasFade?[] _fades = new CanvasFade?[Count];
    private readonly ScreenLayer[] _layers = new ScreenLayer[Count];

    /// <summary>The full-screen fade's driver, found on the fade screen when it is declared.</summary>
    public FadeManager? fadeManager { get; private set; }

    /// <summary>Declares a screen: its canvas object and the layer it lives on. A screen is declared once.</summary>
    public void Declare(ScreenId id, ScreenLayer layer, GameObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        int i = (int)id;
        if (_canvases[i] is not null) throw new InvalidOperationException($"The screen {id} is declared twice.");
        _canvases[i] = canvas;
        _layers[i] = layer;
        _fades[i] = canvas.GetComponent<CanvasFade>();
        if (id == ScreenId.Fade) fadeManager = canvas.GetComponentInChildren<FadeManager>(includeInactive: true);
    }

    /// <summary>True once <paramref name="id"/> has been declared.</summary>
    public bool IsDeclared(ScreenId id) => _canvases[(int)id] is not null;

    /// <summary>The canvas object of a declared screen.</summary>
    public GameObject Canvas(ScreenId id) =>
        _canvases[(int)id] ?? throw new InvalidOperationException($"The screen {id} was never declared.");

    /// <summary>The layer a screen was declared on.</summary>
    public ScreenLayer LayerOf(ScreenId id) => _layers[(int)id];

    /// <summary>True while the screen is up, fading out included.</summary>
    public bool IsShown(ScreenId id) => _canvases[(int)id] is { } c && c.activeInHierarchy;

    /// <summary>True while the screen is up but on its way out (its fade-out is running).</summary>
    public bool IsLeaving(ScreenId id) => IsShown(id) && _fades[(int)id] is { modifier: < 0f };

    /// <summary>True when any screen of <paramref name="layer"/> is up.</summary>
    public bool AnyShown(ScreenLayer layer)
    {
        for (int i = 0; i < Count; i++)
            if (_layers[i] == layer && _canvases[i] is { } c && c.activeInHierarchy) return true;
        return false;
    }

    /// <summary>
    /// Shows a screen (it fades itself in; a screen already up is left as it is, and one on its way out fades back
    /// in). On every layer but the overlays the other screens of the layer are hidden at once, except those already
    /// fading out, which finish.
    /// </summary>
    public void Show(ScreenId id)
    {
        var canvas = Canvas(id);
        var layer = _layers[(int)id];
        if (layer != ScreenLayer.Overlay)
        {
            for (int i = 0; i < Count; i++)
            {
                if (i == (int)id || _layers[i] != layer) continue;
                HideUnlessLeaving(i);
            }
        }
        if (canvas.activeSelf && _fades[(int)id] is { modifier: < 0f } leaving) leaving.FadeIn();
        canvas.SetActive(true);
    }

    /// <summary>Hides a screen at once, with no fade.</summary>
    public void Hide(ScreenId id)
    {
        if (_canvases[(int)id] is { } c) c.SetActive(false);
    }

    /// <summary>Fades a screen out, then hides it; it stops taking input at once.</summary>
    public void FadeOut(ScreenId id) => _fades[(int)id]?.FadeOut();

    /// <summary>Hides at once every screen of <paramref name="layer"/> that is not already fading out.</summary>
    public void HideLayer(ScreenLayer layer)
    {
        for (int i = 0; i < Count; i++)
            if (_layers[i] == layer) HideUnlessLeaving(i);
    }

    /// <summary>The run screen is current: the in-run interface is up and no full screen is.</summary>
    public bool InRun => IsShown(ScreenId.LevelUI) && !AnyShown(ScreenLayer.Full);

    /// <summary>
    /// The full-screen black fade: it darkens, carries out <paramref name="command"/> on the fully black frame,
    /// then clears and hides itself.
    /// </summary>
    public void FadeThen(FadeCommand command)
    {
        Show(ScreenId.Fade);
        fadeManager?.Begin(command);
    }

    private void HideUnlessLeaving(int i)
    {
        if (_canvases[i] is not { } c || !c.activeSelf) return;
        if (_fades[i] is { modifier: < 0f }) return;
        c.SetActive(false);
    }
}
