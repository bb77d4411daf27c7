using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Ui;

/// <summary>
/// Fades one picture or text on its own object in or out: once (stopping at 0 or 1), in a loop bouncing between
/// 0.01 and 0.99, or in the wave loop of the map's waves. It drives the first of image, sprite and text present.
/// </summary>
public class AlphaController : Behaviour
{
    /// <summary>Current opacity.</summary>
    public float alpha = 1f;
    /// <summary>+1 fading in, -1 fading out, 0 still.</summary>
    public float modifier;
    /// <summary>Opacity change per second.</summary>
    public float speed = 1f;
    /// <summary>Bounce between in and out for ever.</summary>
    public bool looped;
    /// <summary>The picture or text driven, found on the same object when created; any may be absent.</summary>
    public Image? myImage;
    public SpriteRenderer? mySprite;
    public Text? myText;
    /// <summary>At the end of each fade-out, move the map wave on the same object.</summary>
    public bool wave;
    /// <summary>The map wave on the same object, if any.</summary>
    public MapWave? myWave;

    protected override void Awake()
    {
        myImage = GetComponent<Image>();
        mySprite = GetComponent<SpriteRenderer>();
        myText = GetComponent<Text>();
        myWave = GetComponent<MapWave>();
    }

    /// <summary>A single fade from <paramref name="alphaValue"/> in the direction of <paramref name="modifierValue"/>.</summary>
    public void Fade(float alphaValue, float modifierValue, float speedValue)
    {
        looped = false;
        Begin(alphaValue, modifierValue, speedValue);
    }

    /// <summary>A fade that bounces between in and out for ever.</summary>
    public void LoopedFade(float alphaValue, float modifierValue, float speedValue)
    {
        looped = true;
        Begin(alphaValue, modifierValue, speedValue);
    }

    /// <summary>The map waves' looped fade, moving the wave at the end of each fade-out.</summary>
    public void WaveFade(float alphaValue, float modifierValue, float speedValue)
    {
        wave = true;
        looped = true;
        Begin(alphaValue, modifierValue, speedValue);
    }

    /// <summary>Opacity <paramref name="a"/> on the first present of image, sprite and text (colour kept).</summary>
    public void SetAlpha(float a)
    {
        alpha = a;
        if (myImage) myImage!.color = myImage.color.WithAlpha(a);
        else if (mySprite) mySprite!.color = mySprite.color.WithAlpha(a);
        else if (myText) myText!.color = myText.color.WithAlpha(a);
    }

    private void Begin(float alphaValue, float modifierValue, float speedValue)
    {
        SetAlpha(alphaValue);
        modifier = modifierValue;
        speed = speedValue;
    }

    protected override void Update()
    {
        if (modifier == 0f) return;
        float a = alpha + modifier * speed * Time.deltaTime;
        if (modifier < 0f)
        {
            if (a > 0f) alpha = a;
            else
            {
                if (looped)
                {
                    alpha = 0.01f;
                    modifier = 1f;
                }
                else
                {
                    alpha = 0f;
                    modifier = 0f;
                }
                if (wave && myWave) myWave!.SetRandomPos(); // fades in again somewhere else
            }
        }
        else if (a < 1f) alpha = a;
        else
        {
            modifier = -1f;
            alpha = looped ? 0.99f : 1f;
            if (!looped) modifier = 0f;
        }
        SetAlpha(alpha);
    }
}
