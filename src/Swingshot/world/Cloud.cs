using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// Gives a cloud its look when it appears: most are small, fairly solid and slow; about one in five is large,
/// faint, lower and faster and drifts in front of the scenery. Each cloud reports itself to the theme holder,
/// which keeps the sky filled.
/// </summary>
public sealed class Cloud : Behaviour
{
    /// <summary>Its sprite renderer.</summary>
    public SpriteRenderer mySprite = null!;
    /// <summary>Its colour when it was made.</summary>
    public Color defaultColor;
    /// <summary>Its mover.</summary>
    public NewParallax myNp = null!;

    /// <summary>Sorting order a large cloud takes: in front of the scenery layers. The scene puts it behind the
    /// ground, so a low cloud never smears over the band.</summary>
    public int largeSortingOrder = 20;

    private bool _dressed, _remembered;
    private int _ownOrder;

    /// <inheritdoc />
    protected override void Start() => Dress();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_dressed) Dress(); // a cloud used again is dressed afresh on its first frame back
    }

    /// <summary>Asks for a new look the next time it shows (the pool hands it out again, perhaps with another
    /// template's sprite and colour, which it remembers afresh).</summary>
    public void Redress()
    {
        _dressed = false;
        _remembered = false;
    }

    private void Dress()
    {
        _dressed = true;
        if (!_remembered)
        {
            _remembered = true;
            mySprite = GetComponent<SpriteRenderer>()!;
            defaultColor = mySprite.color;
            myNp = GetComponent<NewParallax>()!;
            _ownOrder = mySprite.sortingOrder;
        }
        var t = transform;
        if (SceneryRandom.Range(0, 10) >= 8)
        {
            mySprite.color = defaultColor.WithAlpha(SceneryRandom.Range(0.3f, 0.65f));
            t.localScale = new Vector3(SceneryRandom.Range(1.25f, 1.6f), SceneryRandom.Range(1.35f, 1.6f), 1f);
            myNp.xSpeed = SceneryRandom.Range(-3f, -1f);
            mySprite.sortingOrder = largeSortingOrder;
            var p = t.position;
            t.position = new Vector3(p.X, p.Y - 3f, p.Z);
        }
        else
        {
            mySprite.color = defaultColor.WithAlpha(SceneryRandom.Range(0.7f, 0.95f));
            t.localScale = new Vector3(SceneryRandom.Range(0.75f, 1.15f), SceneryRandom.Range(0.85f, 1.15f), 1f);
            myNp.xSpeed = SceneryRandom.Range(-2f, -0.2f);
            mySprite.sortingOrder = _ownOrder;
        }
        ThemeManager.TM?.ChangeCloudsNumber(1);
    }
}
