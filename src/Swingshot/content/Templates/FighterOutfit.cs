using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Dresses a freshly built fighter for equipping and the fight: a picture list per body part and an animated body per
/// suit id, the second hand for two-handed guns, the place a new gun goes, the damage number, and for enemies the
/// miss detector behind them and the coins they throw.
/// </summary>
public static class FighterOutfit
{
    /// <summary>Sorting offsets of the second hand from the body's order: its sleeve under the gun, its fist over it.</summary>
    public const int SleeveOrder = 1, FistOrder = 5;

    /// <summary>The miss detector: a tall thin trigger 1.2 units behind the fighter, catching every shot that flies past.</summary>
    public static readonly Vector2 BehindOffset = new(1.2f, 1f), BehindSize = new(0.5f, 30f);

    private const float P = FighterPainter.PixelsPerUnit;

    /// <summary>The hero's outfit: every suit.</summary>
    public static void DressHero(Character ch)
    {
        Dress(ch, SuitArt.Hero, hero: true);
        AddHealthBar(ch);
    }

    /// <summary>An enemy's outfit: its own look as suit 0, a miss detector and coins.</summary>
    public static void DressEnemy(Character ch, FighterLook look)
    {
        Dress(ch, new[] { look }, hero: false);
        if (!ch.boss) AddHealthBar(ch); // a boss has its big bar in the interface
        AddBehind(ch, BehindOffset, BehindSize);
        ch.coin = EffectTemplates.Coin;
    }

    /// <summary>Clearance of the health bar over the head's pivot, in units.</summary>
    public const float HealthBarOverHead = 1.05f;

    private static void AddHealthBar(Character ch)
        => HealthBar.AddTo(ch, ch.head.transform.position.Y - ch.transform.position.Y + HealthBarOverHead);

    /// <summary>A miss detector as a direct child of the enemy <paramref name="ch"/>, <paramref name="offset"/> behind it and
    /// <paramref name="size"/> big (world units).</summary>
    public static Behind AddBehind(Character ch, Vector2 offset, Vector2 size)
    {
        var go = new GameObject("behind");
        go.transform.SetParent(ch.transform, worldPositionStays: false);
        // Enemies face left by a mirroring scale, so behind them (away from the hero) is their local left.
        go.transform.localPosition = new Vector3(-offset.X, offset.Y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        return go.AddComponent<Behind>();
    }

    private static void Dress(Character ch, FighterLook[] suits, bool hero)
    {
        ch.damageCanvas = EffectTemplates.DamageNumber;
        Sprites(ch.head, suits, static l => l.head);
        Sprites(ch.body, suits, static l => l.body);
        if (ch.rightHand is { } hand)
        {
            Sprites(hand, suits, static l => l.gunArm);
            var gunPos = FighterBuilder.Part("gunPos", hand.transform, new Vector2(FighterPainter.ReachPx / P, 0f), null, 0);
            ch.gunPos = gunPos;
            ch.leftHand = LeftHand(ch, hand.transform.parent!, suits);
        }
        var db = ch.body.AddComponent<SuitDB>();
        for (int i = 0; i < suits.Length; i++)
        {
            db.myDB.Add(WalkingRig.Create(suits[i], hero));
            db.myDBpos.Add(Vector2.Zero);
        }
    }

    private static void Sprites(GameObject part, FighterLook[] suits, Func<FighterLook, Sprite> pick)
    {
        var set = part.AddComponent<SuitSpriteset>();
        for (int i = 0; i < suits.Length; i++) set.suitSprite.Add(pick(suits[i]));
    }

    // The fist grips the gun's fore-end and the sleeve reaches back from it; shown only for guns with a fore-grip.
    private static GameObject LeftHand(Character ch, Transform model, FighterLook[] suits)
    {
        int order = ch.body.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
        var fist = FighterBuilder.Part("leftHand", model, Vector2.Zero, LeftHandPainter.For(suits[0].gunArm).fist, order + FistOrder);
        var sleeve = FighterBuilder.Part("sleeve", fist, Vector2.Zero, LeftHandPainter.For(suits[0].gunArm).sleeve, order + SleeveOrder);
        var fistSet = fist.gameObject.AddComponent<SuitSpriteset>();
        var sleeveSet = sleeve.gameObject.AddComponent<SuitSpriteset>();
        for (int i = 0; i < suits.Length; i++)
        {
            var (f, s) = LeftHandPainter.For(suits[i].gunArm);
            fistSet.suitSprite.Add(f);
            sleeveSet.suitSprite.Add(s);
        }
        fist.gameObject.SetActive(ch.gunObj.GetComponent<Gun>() is { leftArmPoint: not null });
        return fist.gameObject;
    }
}
