using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Actors;

/// <summary>
/// The boss's life bar in the in-run interface: attached to a boss it slides in (in the tutorial it simply stands in place),
/// shows the boss's name, drains towards the boss's health at 0.4 of a bar per second, and fades out over a second
/// once the bar is empty or the boss is gone, then parks off screen.
/// </summary>
public class BossLifebar : Behaviour
{
    /// <summary>Red fill, 0 to 1.</summary>
    public Image lifeBarRed = null!;
    /// <summary>The boss's name.</summary>
    public Text bossName = null!;
    /// <summary>The panel itself.</summary>
    public RectTransform myRect = null!;
    /// <summary>Health that counts as a full bar.</summary>
    public float startHealth;
    /// <summary>The boss shown.</summary>
    public Character? myChar;
    /// <summary>Fill drained per second.</summary>
    public float hpSpeed = 0.4f;
    /// <summary>Off-screen and on-screen anchor positions.</summary>
    public RectTransform startPos = null!, needPos = null!;
    /// <summary>Slide-in time in seconds.</summary>
    public float duration = 1f;
    /// <summary>Game time when the slide began.</summary>
    public float startTime;
    /// <summary>Sliding in.</summary>
    public bool moving;
    /// <summary>Images and texts faded together.</summary>
    public List<Image> alphaImages = new();
    public List<Text> alphaTexts = new();
    /// <summary>How far faded out; 0 = visible and not fading.</summary>
    public float antiAlpha;
    /// <summary>Fade per second.</summary>
    public float antiAlphaSpeed = 1f;

    protected override void OnEnable()
    {
        if (myRect && startPos) myRect.anchoredPosition = startPos.anchoredPosition;
    }

    /// <summary>Shows <paramref name="c"/>'s health and name, opaque, and slides the panel in.</summary>
    public void AttachCharacter(Character c)
    {
        myChar = c;
        startHealth = c.hp;
        bossName.text = c.charName;
        antiAlpha = 0f;
        SetAlpha(1f);
        StartMovement();
    }

    /// <summary>Outside the tutorial: jumps off screen and slides in from there. In the tutorial the bar stands in
    /// its place at once, so the new player sees it and watches it drain.</summary>
    public void StartMovement()
    {
        if (!Progress.TutorialCompleted.exists)
        {
            moving = false;
            myRect.anchoredPosition = needPos.anchoredPosition;
            return;
        }
        myRect.anchoredPosition = startPos.anchoredPosition;
        startTime = Time.time;
        moving = true;
    }

    /// <summary>Fades the panel out.</summary>
    public void Deactivate() => antiAlpha = 0.01f;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (antiAlpha > 0f)
        {
            antiAlpha += antiAlphaSpeed * dt;
            if (antiAlpha < 1f) SetAlpha(1f - antiAlpha);
            else myRect.anchoredPosition = startPos.anchoredPosition;
        }

        if (myChar)
        {
            if (startHealth < myChar!.hp) startHealth = myChar.hp;
            float target = myChar.hp / startHealth;
            lifeBarRed.fillAmount = MathF.Max(lifeBarRed.fillAmount - hpSpeed * dt, target);
        }
        else if (antiAlpha == 0f) antiAlpha = 0.01f;
        if (lifeBarRed.fillAmount == 0f && antiAlpha == 0f) antiAlpha = 0.01f;

        if (moving)
        {
            myRect.anchoredPosition = AnchoredFadeMoving.Slide(startPos.anchoredPosition, needPos.anchoredPosition, (Time.time - startTime) / duration);
            if (Vector2.DistanceSquared(myRect.anchoredPosition, needPos.anchoredPosition) < 0.0001f) moving = false;
        }
    }

    private void SetAlpha(float a)
    {
        for (int i = 0; i < alphaImages.Count; i++) alphaImages[i].color = alphaImages[i].color.WithAlpha(a);
        for (int i = 0; i < alphaTexts.Count; i++) alphaTexts[i].color = alphaTexts[i].color.WithAlpha(a);
    }
}
