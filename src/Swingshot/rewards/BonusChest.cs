using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Rewards;

/// <summary>
/// What a bonus chest holds — a sum of coins or a weapon — and the cards that show it: the one that flies out of
/// the chest that was shot, and the ones that stand on the others to show what was left behind.
/// </summary>
public class BonusChest : Behaviour
{
    /// <summary>The two kinds of reward.</summary>
    public const string Money = "money", Gun = "gun";

    /// <summary>This chest's card plate.</summary>
    public Sprite? chestPlash;
    /// <summary>"money" or "gun".</summary>
    public string bonusType = Money;
    /// <summary>Number of coins, or the weapon id.</summary>
    public int bonusValue = 10;
    /// <summary>The card holder (it carries a <see cref="WorldSpaceChestCard"/>).</summary>
    public Template worldSpaceCard = null!;
    /// <summary>Where the revealing card stands on the chest.</summary>
    public Transform standingCardPlace = null!;
    /// <summary>What a hit on the chest throws out in place of the fighters' splash; none leaves theirs.</summary>
    public Template? hitSplash;

    /// <summary>Sets what the chest holds.</summary>
    public void SetTypeAndValue(string newType, int newValue)
    {
        bonusType = newType;
        bonusValue = newValue;
    }

    /// <summary>
    /// The card of the shot chest: it leaves the chest and flies to (<paramref name="x"/>, <paramref name="y"/>) in
    /// one second, growing as it goes, and pays on arrival. Without a hero it stays where it was made and pays
    /// nothing. The speed asked for is not used: the flight's length sets it.
    /// </summary>
    public WorldSpaceChestCard? CreateMovingCard(float x, float y, float speed)
    {
        _ = speed;
        var holder = Instantiate(worldSpaceCard, transform.position, Quaternion.Identity).GetComponent<WorldSpaceChestCard>();
        if (holder is null || !Character.PlayerChar) return holder;
        var p = transform.position;
        holder.StartMovingToPoint(x, y, Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(x, y)));
        holder.StartScaling(0.0005f);
        holder.myCardPlash.SetStats(chestPlash, bonusType, bonusValue);
        return holder;
    }

    /// <summary>The card that shows what this chest held, standing on it (mirrored back, as the chest faces left).</summary>
    public WorldSpaceChestCard? CreateStandingCard()
    {
        var holder = Instantiate(worldSpaceCard, standingCardPlace.position, Quaternion.Identity, transform).GetComponent<WorldSpaceChestCard>();
        if (holder is null) return null;
        holder.transform.localScale = new Vector3(-1f, 1f, 1f);
        holder.myCardPlash.SetStats(chestPlash, bonusType, bonusValue);
        if (Character.PlayerChar)
        {
            holder.targetScale = 0.7f * holder.targetScale;
            holder.StartScaling(0.001f);
            if (GetComponent<Character>() is { body: { } body } && body.GetComponent<SpriteRenderer>() is { } sprite
                && holder.myCanvasRect.GetComponent<Canvas>() is { } canvas)
                canvas.sortingOrder = sprite.sortingOrder + 1;
        }
        return holder;
    }
}
