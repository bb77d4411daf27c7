using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// An orthographic camera looking down −z at the world (x right, y up). It shows <see cref="orthographicSize"/>
/// world units above and below its position; the width follows the view's aspect (<see cref="Screen"/>, 9:16).
/// Screen points are <see cref="Screen"/> pixels (origin bottom-left, y up); drawing uses
/// <see cref="worldToViewMatrix"/> (view pixels, y down). The camera does not rotate or zoom by scale.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> s_enabled = new();

    /// <summary>The camera the world is drawn through: the most recently enabled one still enabled.</summary>
    public static Camera? main { get; private set; }

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>Colour the view is cleared to before the world is drawn.</summary>
    public Color backgroundColor = new(49, 77, 121);

    /// <summary>View pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2f * MathF.Max(1e-4f, orthographicSize));

    /// <summary>Visible world width in units.</summary>
    public float worldWidth => 2f * orthographicSize * Screen.width / Screen.height;

    /// <summary>Visible world height in units.</summary>
    public float worldHeight => 2f * orthographicSize;

    /// <summary>Width over height of the view.</summary>
    public float aspect => (float)Screen.width / Screen.height;

    /// <summary>World point to screen pixels (origin bottom-left, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + Screen.width * 0.5f, (world.Y - c.Y) * ppu + Screen.height * 0.5f, world.Z - c.Z);
    }

    /// <summary>Screen pixels (origin bottom-left, y up) to a world point; z is taken as the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3((screen.X - Screen.width * 0.5f) / ppu + c.X, (screen.Y - Screen.height * 0.5f) / ppu + c.Y, c.Z + screen.Z);
    }

    /// <summary>World to view pixels (x right, y down, origin top-left of the view), without shake; row-vector convention.</summary>
    public Matrix worldToViewMatrix
    {
        get
        {
            Vector3 c = transform.position;
            Vector2 d = transform.DrawOffset();
            float ppu = pixelsPerUnit;
            return Matrix.CreateTranslation(-(c.X + d.X), -(c.Y + d.Y), 0f)
                 * Matrix.CreateScale(ppu, -ppu, 1f)
                 * Matrix.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        }
    }

    /// <summary>The visible world rectangle.</summary>
    public void GetWorldRect(out Vector2 min, out Vector2 max)
    {
        Vector3 c = transform.position;
        Vector2 d = transform.DrawOffset();
        var half = new Vector2(worldWidth * 0.5f, orthographicSize);
        var centre = new Vector2(c.X + d.X, c.Y + d.Y);
        min = centre - half;
        max = centre + half;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        s_enabled.Remove(this);
        s_enabled.Add(this);
        main = this;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        s_enabled.Remove(this);
        if (ReferenceEquals(main, this)) main = s_enabled.Count > 0 ? s_enabled[^1] : null;
    }
}
