using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>The barrel's explosion: its frames shown 0.07 s each, then the picture goes.</summary>
public class Explosion : Behaviour
{
    /// <summary>Frame duration in seconds.</summary>
    public const float FrameTime = 0.07f;

    /// <summary>The frames in order.</summary>
    public List<Sprite> frames = new();
    /// <summary>Its sprite renderer.</summary>
    public SpriteRenderer? mySprite;

    private readonly Action _nextFrame;
    private double _start;
    private int _shown;

    public Explosion() => _nextFrame = NextFrame;

    protected override void Start()
    {
        mySprite = GetComponent<SpriteRenderer>();
        _start = Time.timeAsDouble;
        _shown = -1;
        NextFrame();
    }

    // Each frame's end is counted from the start, so waits that end on frame boundaries do not add up:
    // eight frames last 0.56 s, not eight rounded-up waits.
    private void NextFrame()
    {
        int i = ++_shown;
        if (i >= frames.Count)
        {
            Destroy(gameObject);
            return;
        }
        if (mySprite) mySprite!.sprite = frames[i];
        Invoke(_nextFrame, (float)(_start + (i + 1) * FrameTime - Time.timeAsDouble));
    }
}
