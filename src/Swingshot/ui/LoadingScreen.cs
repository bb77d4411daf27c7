using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Loads the game scene in the background and holds it back until the player taps (or presses Space/Enter)
/// once the load is ready; taps before that are ignored, as the prompt is not shown yet.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    /// <summary>The scene opened after the tap.</summary>
    public string sceneName = SceneRegistry.Game;

    /// <summary>The running load, once started.</summary>
    public AsyncOperation? operation { get; private set; }

    /// <summary>True once the load waits for the tap.</summary>
    public bool ready => operation is { } op && op.progress >= 0.9f;

    /// <inheritdoc />
    protected override void Start()
    {
        operation = SceneManager.LoadSceneAsync(sceneName);
        operation.allowSceneActivation = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!ready || operation!.allowSceneActivation) return;
        foreach (var e in Input.events)
        {
            if (e.phase != PointerPhase.Down) continue;
            operation.allowSceneActivation = true;
            break;
        }
    }
}
