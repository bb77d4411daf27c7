using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Ui;

/// <summary>
/// The "tap to shoot" hint of the very first level: it fades in when the hero reaches his standing point on
/// world 1 level 1 and fades out when the enemy dies. Elsewhere it is only ever cut to invisible. It gives way to the
/// red banner: while "HEADSHOT!!!" or "BOSS!" shows, the hint fades by as much as the banner shows.
/// </summary>
public class TapToShoot : Behaviour
{
    /// <summary>The hint in play.</summary>
    public static TapToShoot? TTS;

    /// <summary>The label on this object.</summary>
    public Text? myText;
    /// <summary>Fade direction: +1 in, -1 out, 0 resting.</summary>
    public float modifier = 1f;
    /// <summary>Opacity change per second.</summary>
    public readonly float speedAlpha = 3f;
    /// <summary>Present opacity.</summary>
    public float currentAlpha;

    protected override void Start()
    {
        CheckPref();
        TTS = this;
        myText = GetComponent<Text>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(TTS, this)) TTS = null;
    }

    /// <summary>Starts the fade-in, on world 1 level 1 only.</summary>
    public void ActivateVision()
    {
        var gm = GameManager.GM;
        if (!gm || gm!.currentLevel != 1 || gm.currentWorld != 1 || gm.parallaxFreeze) return;
        modifier = 1f;
        currentAlpha = 0.01f;
    }

    /// <summary>Fades the hint out on world 1 level 1; elsewhere hides it at once.</summary>
    public void DeactivateVision()
    {
        var gm = GameManager.GM;
        if (!gm) return;
        if (gm!.currentLevel == 1 && gm.currentWorld == 1)
        {
            modifier = -1f;
            currentAlpha = 0.99f;
        }
        else
        {
            modifier = 0f;
            currentAlpha = 0f;
            SetAlpha(0f);
        }
    }

    /// <summary>Asks the store whether the tutorial is done; the answer is not used.</summary>
    public void CheckPref() => _ = Progress.TutorialCompleted.exists;

    protected override void Update()
    {
        if (currentAlpha <= 0f || currentAlpha >= 1f) return;
        currentAlpha += modifier * speedAlpha * Time.deltaTime;
        if (currentAlpha >= 1f)
        {
            modifier = 0f;
            currentAlpha = 1f;
        }
        else if (currentAlpha <= 0f)
        {
            modifier = 0f;
            CheckPref();
            currentAlpha = 0f;
        }
    }

    protected override void LateUpdate()
    {
        float banner = RedMessageManager.RMM is { } r && r ? Mathf.Clamp01(r.alphaValue) : 0f;
        float shown = Mathf.Clamp01(currentAlpha) * (1f - banner);
        if (myText && myText!.color.A != AlphaByte(shown)) SetAlpha(shown);
    }

    private static byte AlphaByte(float a) => (byte)MathF.Round(Mathf.Clamp01(a) * 255f);

    private void SetAlpha(float a)
    {
        if (!myText) return;
        var c = myText!.color;
        c.A = AlphaByte(a);
        myText.color = c;
    }
}
