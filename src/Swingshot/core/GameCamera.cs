using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Core;

/// <summary>
/// Keeps the hero in view: follows him to the right only and only horizontally. Its height stays the one it
/// had when the scene started, and it never moves back to the left. When the hero has got well ahead (the view
/// stood still while he walked off after a won level) it glides after him instead of cutting to him.
/// </summary>
public class GameCamera : Behaviour
{
    /// <summary>The camera of the scene being played.</summary>
    public static GameCamera? GC;

    /// <summary>The object followed (the hero).</summary>
    public GameObject? objectToFollow;

    /// <summary>True while the followed object is not ahead of the follow point, so the view stands still.</summary>
    public bool frontWaiting;

    /// <summary>Up to this far behind its place the view keeps up at once; farther, it glides.</summary>
    public const float CatchUpFrom = 0.5f;
    /// <summary>Gliding speed: five times the gap each second, within these bounds (units a second).</summary>
    public const float MinCatchUpSpeed = 20f, MaxCatchUpSpeed = 45f;

    /// <summary>The short jolt of the picture a blast gives (a draw offset only: the camera itself stays put).</summary>
    public readonly ScreenShake jolt = new() { duration = 0.3f, amplitude = 14f, frequency = 24f };

    private Transform myTrans = null!;
    private Vector3 diff;
    private Character? objectChar;
    private Vector3 startPos;

    protected override void Awake()
    {
        myTrans = transform;
        startPos = transform.position;
    }

    protected override void Start()
    {
        GC = this;
        myTrans = transform;
    }

    protected override void OnDestroy()
    {
        if (GC == this) GC = null;
        RenderSettings.joltOffset = Vector2.Zero;
    }

    /// <summary>Jolts the picture, unless the player asked for less motion.</summary>
    public void Jolt()
    {
        if (!AssistOptions.reduceMotion) jolt.Start();
    }

    // The jolt runs on real time, as the shake does, so slow motion does not draw it out.
    protected override void LateUpdate()
    {
        jolt.Update(Time.unscaledDeltaTime);
        RenderSettings.joltOffset = jolt.offset;
    }

    /// <summary>Back to where the camera stood when the scene started.</summary>
    public void SetStartPos() => myTrans.position = startPos;

    /// <summary>Follows <paramref name="nfo"/> with the offset of this moment, back at the starting height.</summary>
    public void SetNewFollowObject(GameObject nfo)
    {
        var here = myTrans.position;
        var there = nfo.transform.position;
        diff = there - here;
        objectToFollow = nfo;
        objectChar = nfo.GetComponent<Character>();
        if (objectChar is not null)
            myTrans.position = new Vector3(there.X - diff.X, startPos.Y, there.Z - diff.Z);
    }

    protected override void Update()
    {
        if (!objectToFollow || !objectChar) return;
        if (GameManager.GM is { parallaxFreeze: true } || objectChar!.dead) return;
        var there = objectToFollow!.transform.position;
        float f = there.X - diff.X, x = myTrans.position.X;
        if (x < f)
        {
            float gap = f - x;
            if (gap > CatchUpFrom) f = x + MathF.Min(gap, Math.Clamp(gap * 5f, MinCatchUpSpeed, MaxCatchUpSpeed) * Time.deltaTime);
            myTrans.position = new Vector3(f, startPos.Y, there.Z - diff.Z);
            frontWaiting = false;
        }
        else frontWaiting = true;
    }
}
