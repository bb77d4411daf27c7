using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>The game's title logo: it flies off the top of the screen, faster and faster, when a run begins.</summary>
public class TitleLogotip : Behaviour
{
    /// <summary>Vertical direction, +1 up.</summary>
    public float modifier = 1f;
    /// <summary>Current vertical speed, world units per second.</summary>
    public float speed = 5f;
    /// <summary>Added to the speed every second.</summary>
    public float acceleration = 5f;
    public bool moving;
    private Transform myTrans = null!;

    protected override void Awake() => myTrans = transform;

    /// <summary>Starts the flight.</summary>
    public void StartMoving(float m, float s, float a)
    {
        modifier = m;
        speed = s;
        acceleration = a;
        moving = true;
    }

    /// <summary>Stops the flight.</summary>
    public void StopMoving()
    {
        moving = false;
        modifier = 1f;
        speed = 0f;
        acceleration = 0f;
    }

    protected override void Update()
    {
        if (moving)
        {
            var p = myTrans.position;
            myTrans.position = new Vector3(p.X, p.Y + speed * modifier * Time.deltaTime, 0f);
            speed += acceleration * Time.deltaTime;
        }
        CheckPos();
    }

    /// <summary>Once far off screen the logo stops and hides until the title screen shows it again.</summary>
    public void CheckPos()
    {
        float y = myTrans.position.Y;
        if (y > 50f || y < -50f)
        {
            moving = false;
            gameObject.SetActive(false);
        }
    }
}
