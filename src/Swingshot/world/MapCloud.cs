using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>A cloud drifting across the map inside its area; leaving it, it comes back in from one side.</summary>
public class MapCloud : Behaviour
{
    public RectTransform myRect = null!;
    public Transform myTrans = null!;
    /// <summary>Horizontal speed in the map's units per second, positive to the right.</summary>
    public float speed;
    public float minX, maxX, minY, maxY;
    /// <summary>It moves only once its area is set.</summary>
    public bool bordered;

    protected override void Awake()
    {
        myTrans = transform;
        myRect = (RectTransform)transform;
        float sx = SceneryRandom.Range(0.75f, 1.25f), sy = SceneryRandom.Range(0.75f, 1.25f);
        myTrans.localScale = new Vector3(sx, sy, 1f);
        SetRandomSpeed();
    }

    /// <summary>The area it lives in, in the map's units.</summary>
    public void SetBorders(float minimumX, float maximumX, float minimumY, float maximumY)
    {
        minX = minimumX;
        maxX = maximumX;
        minY = minimumY;
        maxY = maximumY;
        bordered = true;
    }

    /// <summary>Anywhere in its area.</summary>
    public virtual void SetRandomPos() =>
        myRect.anchoredPosition = new Vector2(SceneryRandom.Range(minX, maxX), SceneryRandom.Range(minY, maxY));

    /// <summary>50 to 150 units a second, either way.</summary>
    public virtual void SetRandomSpeed()
    {
        speed = SceneryRandom.Range(50f, 150f);
        if (SceneryRandom.Range(0f, 100f) < 50f) speed = -speed;
    }

    /// <summary>Moved with the map's window; drawn above the zones.</summary>
    public virtual void ChangeLocalPos(float addX, float addY)
    {
        myRect.anchoredPosition += new Vector2(addX, addY);
        myTrans.SetAsLastSibling();
    }

    /// <summary>Back in from the left or the right edge at a new height and speed.</summary>
    public void NewPositionAndSpeed()
    {
        float y = SceneryRandom.Range(minY, maxY);
        if (SceneryRandom.Range(0, 100) < 50)
        {
            myRect.anchoredPosition = new Vector2(minX, y);
            speed = SceneryRandom.Range(50f, 150f);
        }
        else
        {
            myRect.anchoredPosition = new Vector2(maxX, y);
            speed = -SceneryRandom.Range(50f, 150f);
        }
    }

    protected override void Update()
    {
        if (!bordered) return;
        var p = myRect.anchoredPosition;
        p.X += speed * Time.deltaTime;
        myRect.anchoredPosition = p;
        if (p.X < minX || p.X > maxX) NewPositionAndSpeed();
    }
}
