using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>One body part's picture for each suit id (head, static body, hands).</summary>
public class SuitSpriteset : Behaviour
{
    /// <summary>Picture of this part by suit id.</summary>
    public List<Sprite> suitSprite = new();
    /// <summary>The part's own renderer, found on first use.</summary>
    public SpriteRenderer? mySprite;

    /// <summary>Shows the picture of suit <paramref name="x"/>; an id past the list shows the last picture.</summary>
    public void setSprite(int x)
    {
        mySprite ??= GetComponent<SpriteRenderer>();
        if (!mySprite || suitSprite.Count == 0) return;
        if (x >= suitSprite.Count) x = suitSprite.Count - 1;
        mySprite!.sprite = suitSprite[x];
    }
}
