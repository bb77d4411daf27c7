using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Keeps the hero in view: follows him to the right only and only horizontally. Its height stays the one it
/// had when the scene started, and it never moves back to the left.
/// </summary>
public class GameCamera : Behaviour
{
    /// <summary>The camera of the scene being played.</summary>
    public static GameCamera? GC;

    /// <summary>The object followed (the hero).</summary>
    public GameObject? objectToFollow;

    /// <summary>True while the followed object is not ahead of the follow point, so the view stands still.</summary>
    public bool frontWaiting;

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
        float f = there.X - diff.X;
        if (myTrans.position.X < f)
        {
            myTrans.position = new Vector3(f, startPos.Y, there.Z - diff.Z);
            frontWaiting = false;
        }
        else frontWaiting = true;
    }
}
