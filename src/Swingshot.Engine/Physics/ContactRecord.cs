using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>A touching pair found in a step: proxy indices, time of impact and what to report.</summary>
internal struct ContactRecord
{
    public int a, b;
    public float toi;
    public Vector2 point;
    public bool trigger;
    public bool valid;
    public bool entering;
}
