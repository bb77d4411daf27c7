using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The loading scene: it loads the game scene in the background with its opening held back, shows the load on a
/// bar, then pulses a tap-to-play prompt; a touch or a key held once the load is ready opens the game scene.
/// </summary>
public class TitleManager : Behaviour
{
    /// <summary>The tap-to-play prompt's fade.</summary>
    public AlphaController textTapToPlay = null!;
    /// <summary>The "LOADING" caption, put away when the prompt to play shows.</summary>
    public GameObject? loadingCaption;
    /// <summary>The loading bar, drawn in proportion to its fill.</summary>
    public Image redFilled = null!;
    /// <summary>The background load of the game scene, once begun.</summary>
    public AsyncOperation? async;
    /// <summary>The tap-to-play prompt has been started.</summary>
    public bool allowScene;
    /// <summary>The scene loaded (build index 1).</summary>
    public string gameScene = SceneRegistry.Game;

    // A held-back load stops at exactly this progress.
    private const float Ready = 0.9f;

    private IEnumerator<Wait>? _loadingScreen;

    // The routine is made with the scene and started on its first frame, which then allocates nothing.
    protected override void Awake() => _loadingScreen = LoadingScreen();

    protected override void Start()
    {
        StartCoroutine(_loadingScreen ?? LoadingScreen());
        _loadingScreen = null;
    }

    /// <summary>Starts the loading sequence (the scene starts it itself before its first frame).</summary>
    public void LoadScreenExample() => StartCoroutine(LoadingScreen());

    /// <summary>The loading sequence: a frame's wait, then the load, followed on the bar every frame until it opens.</summary>
    public IEnumerator<Wait> LoadingScreen()
    {
        yield return Wait.NextFrame;
        async = SceneManager.LoadSceneAsync(gameScene);
        async.allowSceneActivation = false;
        while (!async.isDone)
        {
            redFilled.fillAmount = Mathf.Clamp01(async.progress / Ready);
            if (async.progress == Ready)
            {
                redFilled.fillAmount = 1f;
                if (!allowScene) AllowSceneOpen();
                // A press this frame counts as held even when its release came in the same frame.
                if (Input.anyKey || Input.anyKeyDown || Input.pointerHeld || Input.GetMouseButtonDown()) async.allowSceneActivation = true;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Shows the prompt to play in place of the loading caption and starts its looped fade.</summary>
    public void AllowSceneOpen()
    {
        textTapToPlay.gameObject.SetActive(true);
        if (loadingCaption) loadingCaption!.SetActive(false);
        textTapToPlay.LoopedFade(0.01f, 1f, 2f);
        allowScene = true;
    }
}
