using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Removes its object <see cref="life"/> seconds of game time after its first frame (one-shot effects).</summary>
public class TimedRemoval : Behaviour
{
    /// <summary>Seconds the object lives.</summary>
    public float life = 1f;

    protected override void Start() => Destroy(gameObject, life);
}
