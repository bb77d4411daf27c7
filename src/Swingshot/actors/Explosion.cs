using Swingshot.Engine;

namespace Swingshot;

/// <summary>The barrel's explosion: its frames shown 0.07 s each, then the picture goes.</summary>
public class Explosion : Behaviour
{
    /// <summary>Frame duration in seconds.</summary>
    public const float FrameTime = 0.07f;

    /// <summary>The frames in order.</summary>
    public List<Sprite> frames = new();
    /// <summary>Its sprite renderer.</summary>
    public SpriteRenderer? mySprite;

    protected override void Start()
    {
        mySprite = GetComponent<SpriteRenderer>();
        StartCoroutine(Life());
    }

    // Each frame's end is counted from the start, so waits that end on frame boundaries do not add up:
    // eight frames last 0.56 s, not eight rounded-up waits.
    private IEnumerator<Wait> Life()
    {
        double start = Time.timeAsDouble;
        for (int i = 0; i < frames.Count; i++)
        {
            if (mySprite) mySprite!.sprite = frames[i];
            yield return Wait.Seconds((float)(start + (i + 1) * FrameTime - Time.timeAsDouble));
        }
        Destroy(gameObject);
    }
}
