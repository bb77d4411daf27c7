using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The stand-in scene's interface: its button counts presses in the prefs store under <see cref="PrefsKey"/>
/// and shows the count; a tap on the play area makes the figure hop.
/// </summary>
public sealed class PlaceholderHud : Behaviour
{
    /// <summary>The stored count of presses.</summary>
    public const string PrefsKey = "PlaceholderPresses";

    /// <summary>The button that counts.</summary>
    public Button? button;

    /// <summary>Its label.</summary>
    public Text? label;

    /// <summary>The play area.</summary>
    public TapSurface? surface;

    /// <summary>The figure that hops on a tap.</summary>
    public PlaceholderWalker? walker;

    /// <summary>Plays the click and the hop.</summary>
    public AudioSource? sound;

    /// <inheritdoc />
    protected override void Awake()
    {
        button?.onClick.AddListener(OnPress);
        surface?.onTap.AddListener(OnTap);
        ShowCount();
    }

    private void OnPress()
    {
        PrefsStore.SetInt(PrefsKey, PrefsStore.GetInt(PrefsKey) + 1);
        ShowCount();
        sound?.PlayOneShot(PlaceholderArt.click);
    }

    private void OnTap()
    {
        if (walker is null || !walker.grounded) return;
        walker.Hop();
        sound?.PlayOneShot(PlaceholderArt.hop);
    }

    private void ShowCount()
    {
        int n = PrefsStore.GetInt(PrefsKey);
        if (label is not null) label.text = n == 0 ? "PRESS ME" : $"PRESSED {n}";
    }
}
