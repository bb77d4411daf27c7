using Swingshot.Engine;

namespace Swingshot.Rewards;

/// <summary>Turns a coin by stepping through its frames, on a sprite in the world or an image on the interface.</summary>
public class CoinSpin : Behaviour
{
    /// <summary>The spin's frames, face-on first.</summary>
    public Sprite[] frames = Array.Empty<Sprite>();
    /// <summary>Frames per second.</summary>
    public float fps = 18f;
    /// <summary>Where the frames are shown (one of the two).</summary>
    public SpriteRenderer? sprite;
    public Image? image;

    private float _t;
    private int _shown = -1;

    protected override void Start() => _t = GameRandom.Range(0f, 1f); // coins of one burst do not turn in step

    protected override void Update()
    {
        if (frames.Length == 0) return;
        _t += Time.deltaTime * fps;
        int i = (int)_t % frames.Length;
        if (i == _shown) return;
        _shown = i;
        if (sprite) sprite!.sprite = frames[i];
        if (image) image!.sprite = frames[i];
    }
}
