using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>Makes an interface element swell and shrink between two scales (new-item marks and similar highlights).</summary>
public class Pulsing : Behaviour
{
    /// <summary>Largest scale.</summary>
    public float scaleMax = 2f;
    /// <summary>Smallest scale.</summary>
    public float scaleMin = 1f;
    /// <summary>+1 growing, -1 shrinking.</summary>
    public float modifier = 1f;
    /// <summary>Scale change per second.</summary>
    public float speed = 1f;
    /// <summary>Own transform, cached once when created.</summary>
    public Transform? myTrans;

    protected override void Awake() => myTrans = transform;

    /// <summary>0 at the smallest scale, 1 at the largest.</summary>
    public float ScaleFromMax() => (myTrans!.localScale.X - scaleMin) / (scaleMax - scaleMin);

    protected override void Update()
    {
        if (myTrans is null) return;
        var s = myTrans.localScale;
        float step = modifier * speed * Time.deltaTime;
        float x = s.X + step, y = s.Y + step;
        if (scaleMin < x && x < scaleMax) myTrans.localScale = new Vector3(x, y, s.Z);
        else
        {
            float edge = x <= scaleMin ? scaleMin : scaleMax;
            myTrans.localScale = new Vector3(edge, edge, s.Z);
            modifier = -modifier;
        }
    }
}
