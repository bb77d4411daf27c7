using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// A screen's own fade: each time the screen is shown it fades in; <see cref="FadeOut"/> fades it out and
/// then hides it. Works on the screen's group opacity, in scaled game time (about a third of a second).
/// </summary>
public class CanvasFade : Behaviour
{
    /// <summary>+1 fading in, -1 fading out, 0 at rest.</summary>
    public float modifier = 1f;
    /// <summary>Alpha change per second of game time.</summary>
    public float speed = 3f;
    /// <summary>The screen's group opacity, on the same object.</summary>
    public CanvasGroup myCG = null!;
    /// <summary>Alpha computed in the last frame.</summary>
    public float newAlpha = 0.5f;
    /// <summary>When the fade-out ends, switch the shop between weapons and suits instead of hiding.</summary>
    public bool shopSwitching;
    /// <summary>When the fade-out ends, open the gold screen instead of hiding.</summary>
    public bool goldSwitching;

    protected override void Awake()
    {
        TakeGroup();
        myCG.alpha = 0f;
    }

    // A screen that was never shown has not woken yet, but may still be asked to fade out.
    private void TakeGroup()
    {
        if (!myCG) myCG = GetComponent<CanvasGroup>()!;
    }

    protected override void OnEnable()
    {
        myCG.alpha = 0.01f;
        FadeIn();
    }

    /// <summary>Fades the screen (back) in from where its alpha stands and takes input again. A fade-out under
    /// way is called off together with what was to follow it: a screen shown again comes back fully, and a switch
    /// asked for earlier never fires at a later close.</summary>
    public void FadeIn()
    {
        TakeGroup();
        modifier = 1f;
        shopSwitching = false;
        goldSwitching = false;
        SetInput(true);
    }

    protected override void OnDisable()
    {
        if (myCG) myCG.alpha = 0.01f;
    }

    /// <summary>Fades the screen out and hides it; its buttons stop taking input at once, and until it is gone it
    /// keeps catching presses, so the second tap of a double tap on its close button does not land on the screen
    /// behind (a title tap there would start a run).</summary>
    public void FadeOut()
    {
        TakeGroup();
        myCG.interactable = false;
        myCG.blocksRaycasts = true;
        modifier = -1f;
        // From a full alpha the next frame would take this for a finished fade-in and stop.
        if (myCG.alpha >= 1f) myCG.alpha = 0.99f;
    }

    /// <summary>Fades out, then switches the shop between weapons and suits.</summary>
    public void FadeOutForShopSwitch()
    {
        FadeOut();
        shopSwitching = true;
    }

    /// <summary>Fades out, then opens the gold screen.</summary>
    public void FadeOutForGoldSwitch()
    {
        FadeOut();
        goldSwitching = true;
    }

    protected override void Update()
    {
        if (modifier == 0f) return; // at rest: fully shown, or left at 0 by a switch
        float a = myCG.alpha;
        // While the game is paused the screens over it (pause, settings) still fade, on real time.
        float dt = Time.paused ? Time.unscaledDeltaTime : Time.deltaTime;
        newAlpha = a + modifier * speed * dt;
        if (newAlpha <= 0f)
        {
            myCG.alpha = 0f;
            newAlpha = 0f;
            // The screen rests shown at 0, taking no input, until the switch hides or re-shows it.
            if (shopSwitching)
            {
                shopSwitching = false;
                modifier = 0f;
                GameManager.GM?.SwitchShops();
            }
            else if (goldSwitching)
            {
                goldSwitching = false;
                modifier = 0f;
                GameManager.GM?.ShowGoldMag();
            }
            else gameObject.SetActive(false);
        }
        else if (a >= 1f)
        {
            myCG.alpha = 1f;
            newAlpha = 1f;
            modifier = 0f;
        }
        else myCG.alpha = newAlpha;
    }

    private void SetInput(bool on)
    {
        myCG.interactable = on;
        myCG.blocksRaycasts = on;
    }
}
