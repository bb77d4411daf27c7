using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// A floating damage number: a small world-space canvas that rises 2 units a second and, after a second, fades out
/// over half a second and goes. It starts wholly inside the view, however near its edge the enemy stands.
/// </summary>
public class DamageCanvas : Behaviour
{
    /// <summary>The label's object.</summary>
    public GameObject myTextObj = null!;
    /// <summary>The label showing the number.</summary>
    public Text myTextT = null!;
    public Transform myTrans = null!;
    /// <summary>Rise in units per second.</summary>
    public float speed = 2f;
    /// <summary>Sideways drift in units per second (numbers of one burst fan apart).</summary>
    public float xSpeed;
    /// <summary>Fade per second.</summary>
    public float antiAlphaSpeed = 2f;
    /// <summary>How far faded; 0 = not fading.</summary>
    public float antiAlpha;

    private readonly Action _fadeAfterSecond;

    public DamageCanvas() => _fadeAfterSecond = FadeAfterSecond;

    protected override void Awake() => myTrans = transform;

    protected override void Start() => Invoke(_fadeAfterSecond, 1f);

    /// <summary>Sets the label's text.</summary>
    public void SetText(string txt) => myTextT.text = txt;

    /// <summary>How far inside the view's sides a number keeps, in units.</summary>
    public const float EdgeMargin = 0.15f;

    /// <summary>Moves the number sideways, if need be, so its text lies wholly inside the camera's view.</summary>
    public void KeepInView()
    {
        if (Camera.main is not { } cam || !myTextT) return;
        cam.GetWorldRect(out var min, out var max);
        float half = 0.5f * myTextT.preferredWidth * MathF.Abs(myTrans.lossyScale.X) + EdgeMargin;
        var p = myTrans.position;
        float x = max.X - min.X < 2f * half ? 0.5f * (min.X + max.X) : Math.Clamp(p.X, min.X + half, max.X - half);
        if (x != p.X) myTrans.position = new Vector3(x, p.Y, p.Z);
    }

    private void FadeAfterSecond() => antiAlpha = 0.01f;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var p = myTrans.position;
        // With reduce motion the number only rises: no sideways drift.
        float drift = AssistOptions.reduceMotion ? 0f : xSpeed;
        myTrans.position = new Vector3(p.X + drift * dt, p.Y + speed * dt, 0f);
        if (antiAlpha <= 0f) return;
        antiAlpha += antiAlphaSpeed * dt;
        if (antiAlpha >= 1f) Destroy(gameObject);
        else myTextT.color = myTextT.color.WithAlpha(1f - antiAlpha);
    }
}
