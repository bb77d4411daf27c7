using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Rewards;

/// <summary>
/// Holds a reward card in the world: it flies the card to a point (paying the card's reward on arrival) and grows
/// the card's canvas from a speck to its full size by a fixed step each frame.
/// </summary>
public class WorldSpaceChestCard : Behaviour
{
    /// <summary>The holder's own transform, cached when created.</summary>
    public Transform myTrans = null!;
    /// <summary>The card's canvas, which is scaled.</summary>
    public RectTransform myCanvasRect = null!;
    /// <summary>The card on the canvas.</summary>
    public BonusChestCardPlash myCardPlash = null!;
    /// <summary>Scale at the start of a scaling, and the final scale.</summary>
    public Vector2 startScale = new(0.0001f, 0.0001f), targetScale = new(0.01f, 0.01f);
    /// <summary>World units per second of the flight.</summary>
    public float movingSpeed = 1f;
    /// <summary>Scale units per frame (the same step whatever the frame time).</summary>
    public float scalingSpeed = 1f;
    /// <summary>The holder is flying to <see cref="targetPos"/>.</summary>
    public bool moveToPoint;
    /// <summary>The canvas is growing to <see cref="targetScale"/>.</summary>
    public bool scaling;
    /// <summary>Where the holder flies to.</summary>
    public Vector2 targetPos;

    protected override void Awake()
    {
        myTrans = transform;
        if (scaling) SetCanvasScale(startScale);
    }

    protected override void Update()
    {
        if (moveToPoint)
        {
            var p = myTrans.position;
            var from = new Vector2(p.X, p.Y);
            var d = targetPos - from;
            float len = d.Length();
            float step = movingSpeed * Time.deltaTime;
            var next = len <= step || len == 0f ? targetPos : from + d / len * step;
            myTrans.position = new Vector3(next, 0f);
            if (Vector2.Distance(next, targetPos) < 0.001f)
            {
                myTrans.position = new Vector3(targetPos, 0f);
                moveToPoint = false;
                myCardPlash.GiveBonus();
            }
        }
        if (scaling)
        {
            var s = myCanvasRect.localScale;
            float x = Towards(s.X, targetScale.X, scalingSpeed), y = Towards(s.Y, targetScale.Y, scalingSpeed);
            if (MathF.Abs(x - targetScale.X) < 0.000001f && MathF.Abs(y - targetScale.Y) < 0.000001f)
            {
                x = targetScale.X;
                y = targetScale.Y;
                scaling = false;
            }
            myCanvasRect.localScale = new Vector3(x, y, s.Z);
        }
    }

    /// <summary>Flies the holder to (<paramref name="x"/>, <paramref name="y"/>) at <paramref name="sp2"/> units per second.</summary>
    public void StartMovingToPoint(float x, float y, float sp2)
    {
        targetPos = new Vector2(x, y);
        moveToPoint = true;
        movingSpeed = sp2;
    }

    /// <summary>Grows the canvas from <see cref="startScale"/> by <paramref name="sp2"/> a frame.</summary>
    public void StartScaling(float sp2)
    {
        scaling = true;
        SetCanvasScale(startScale);
        scalingSpeed = sp2;
    }

    private void SetCanvasScale(Vector2 s) => myCanvasRect.localScale = new Vector3(s.X, s.Y, 1f);

    private static float Towards(float from, float to, float maxStep)
        => MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
