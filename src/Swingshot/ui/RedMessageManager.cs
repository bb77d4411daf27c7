using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// The red banner of the in-run interface ("Headshot!", "HEADSHOT!!!", "BOSS!"): it fades in, drifts to the
/// right, holds and fades out. A different message replaces the one on view at once; the same message is not
/// restarted while it is still visible. Sits on a holder that stays active; the banner and its text are children.
/// </summary>
public class RedMessageManager : Behaviour
{
    /// <summary>The banner in play.</summary>
    public static RedMessageManager? RMM;

    /// <summary>The red banner.</summary>
    public Image RedPlash = null!;
    /// <summary>The banner's transform, cached once when created.</summary>
    public Transform redPlashTrans = null!;
    /// <summary>The banner's text.</summary>
    public Text RedPlashText = null!;
    /// <summary>The banner's local position in the scene, remembered once when created.</summary>
    public Vector3 plashStartPos;
    /// <summary>Opacity of banner and text; the banner is animated only while it is above 0.</summary>
    public float alphaValue;
    /// <summary>+1 fading in, -1 fading out.</summary>
    public float alphaModifier = 1f;
    /// <summary>Sideways drift, local units per second, to the right.</summary>
    public float xSpeed = 30f;
    /// <summary>Opacity change per second.</summary>
    public float alphaSpeed = 3f;
    /// <summary>Length of one hold timer.</summary>
    public float fullAlphaTimeSeconds = 0.3f;

    // The hold timers: one starts on every frame the banner sits at full opacity, so they are kept as due times
    // in a ring instead of a routine per frame (no allocation while a banner shows).
    private const int MaxTimers = 64;
    private readonly double[] _timerDue = new double[MaxTimers];
    private int _timerStart, _timerCount;

    protected override void Awake()
    {
        RMM = this;
        redPlashTrans = RedPlash.transform;
        SetAlpha(0f);
        plashStartPos = redPlashTrans.localPosition;
        Show(false);
    }

    protected override void OnDestroy()
    {
        if (RMM == this) RMM = null;
    }

    /// <summary>Shows <paramref name="messageText"/> from the start position, unless it is already on view.</summary>
    public void ShowMessage(string messageText)
    {
        if (alphaValue >= 0.1f && RedPlashText.text == messageText) return;
        Begin();
        RedPlashText.text = messageText;
    }

    /// <summary>Shows one of the game's texts, shrunk to the ribbon where it must, unless it is already on view.</summary>
    public void ShowMessage(TextKey message)
    {
        if (alphaValue >= 0.1f && RedPlashText.text == Lang.Get(message)) return;
        Begin();
        LocalizedText.For(RedPlashText).Show(message);
    }

    private void Begin()
    {
        alphaValue = 0f;
        SetAlpha(0f);
        Show(true);
        redPlashTrans.localPosition = plashStartPos;
        redPlashTrans.localRotation = Quaternion.Identity;
        alphaValue = 0.01f;
        alphaModifier = 1f;
    }

    /// <summary>Opacity 0 at once.</summary>
    public void HideMessage()
    {
        alphaValue = 0f;
        SetAlpha(0f);
    }

    /// <summary>Banner and text keep their colour and take opacity <paramref name="a"/>.</summary>
    public void SetAlpha(float a)
    {
        RedPlash.color = RedPlash.color.WithAlpha(a);
        RedPlashText.color = RedPlashText.color.WithAlpha(a);
    }

    protected override void Update()
    {
        if (alphaValue <= 0f) return;
        float dt = Time.deltaTime;
        var p = redPlashTrans.localPosition;
        // With reduce motion the banner fades in and out where it stands.
        if (!AssistOptions.reduceMotion) redPlashTrans.localPosition = new Vector3(p.X + xSpeed * dt, p.Y, p.Z);
        float a = alphaValue + alphaModifier * alphaSpeed * dt;
        if (alphaValue < 1f) alphaValue = a;
        else if (a >= 1f)
        {
            alphaValue = 1f;
            StartHoldTimer();
        }
        else if (a <= 0f)
        {
            alphaValue = 0f;
            Show(false);
        }
        SetAlpha(alphaValue);
    }

    // Due timers act where a waiting routine would resume: after the frame's updates.
    protected override void LateUpdate()
    {
        double now = Time.timeAsDouble;
        while (_timerCount > 0 && now >= _timerDue[_timerStart] - 1e-6)
        {
            _timerStart = (_timerStart + 1) % MaxTimers;
            _timerCount--;
            alphaModifier = -1f;
            alphaValue = 0.99f;
        }
    }

    private void StartHoldTimer()
    {
        // Due times only grow, so the ring stays in order; a full ring drops the oldest (it would fire first anyway).
        if (_timerCount == MaxTimers)
        {
            _timerStart = (_timerStart + 1) % MaxTimers;
            _timerCount--;
        }
        _timerDue[(_timerStart + _timerCount) % MaxTimers] = Time.timeAsDouble + fullAlphaTimeSeconds;
        _timerCount++;
    }

    private void Show(bool on)
    {
        RedPlash.gameObject.SetActive(on);
        RedPlashText.gameObject.SetActive(on);
    }
}
