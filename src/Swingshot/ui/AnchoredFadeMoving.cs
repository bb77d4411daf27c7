using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>Slides an interface element from one anchored position to another, eased, each time it is shown.</summary>
public class AnchoredFadeMoving : Behaviour
{
    /// <summary>The slide is running.</summary>
    public bool moving;
    /// <summary>Game time the slide began.</summary>
    public float startTime;
    /// <summary>Own rectangle, taken each time shown.</summary>
    public RectTransform myRectTrans = null!;
    /// <summary>Rectangles whose anchored positions are the start and the end.</summary>
    public RectTransform startPos = null!, needPos = null!;
    /// <summary>Slide time in seconds.</summary>
    public float duration = 2f;

    protected override void OnEnable()
    {
        myRectTrans = (RectTransform)transform;
        StartMovement();
    }

    /// <summary>Jumps to the start and slides from there.</summary>
    public void StartMovement()
    {
        myRectTrans.anchoredPosition = startPos.anchoredPosition;
        startTime = Time.time;
        moving = true;
    }

    protected override void Update()
    {
        if (!moving) return;
        myRectTrans.anchoredPosition = Slide(startPos.anchoredPosition, needPos.anchoredPosition, (Time.time - startTime) / duration);
        if (Vector2.DistanceSquared(myRectTrans.anchoredPosition, needPos.anchoredPosition) < 0.0001f) moving = false;
    }

    /// <summary>Each coordinate eased from <paramref name="from"/> to <paramref name="to"/> by 3t² − 2t³, t clamped to 0..1.</summary>
    public static Vector2 Slide(Vector2 from, Vector2 to, float t)
        => new(Mathf.SmoothStep(from.X, to.X, t), Mathf.SmoothStep(from.Y, to.Y, t));
}
