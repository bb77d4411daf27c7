using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Loads the game scene in the background, shows its progress, and holds the scene back until the player
/// taps the play area (or presses Space/Enter) once the load is ready; taps before that are ignored, as the
/// prompt is not shown yet.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The scene opened after the tap.</summary>
    public string sceneName = SceneRegistry.Game;

    /// <summary>The bar's fill, following the load.</summary>
    public Image? progressFill;

    /// <summary>"Tap to play", shown once the load is ready.</summary>
    public Text? prompt;

    /// <summary>The play area that takes the tap.</summary>
    public TapSurface? surface;

    /// <summary>Blinks of the prompt per second.</summary>
    public float blinkRate = 1.2f;

    /// <summary>The running load, once started.</summary>
    public AsyncOperation? operation { get; private set; }

    /// <summary>True once the load waits for the tap.</summary>
    public bool ready => operation is { } op && op.progress >= 0.9f;

    /// <inheritdoc />
    protected override void Awake() => surface?.onTap.AddListener(OnTap);

    /// <inheritdoc />
    protected override void Start()
    {
        operation = SceneManager.LoadSceneAsync(sceneName);
        operation.allowSceneActivation = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (operation is null) return;
        if (progressFill is not null) progressFill.fillAmount = Mathf.Clamp01(operation.progress / 0.9f);
        if (prompt is null) return;
        if (ready && !prompt.gameObject.activeSelf) prompt.gameObject.SetActive(true);
        if (!ready) return;
        float a = 0.55f + 0.45f * MathF.Cos(Time.unscaledTime * MathF.Tau * blinkRate);
        prompt.color = new Color(prompt.color.R, prompt.color.G, prompt.color.B, (byte)(a * 255));
    }

    private void OnTap()
    {
        if (ready) operation!.allowSceneActivation = true;
    }
}
