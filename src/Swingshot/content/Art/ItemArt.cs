using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The pictures of the shop's items: a weapon shows its own gun picture, a suit the hero standing in it with his
/// arm held out. Painted on first use and kept.
/// </summary>
public static class ItemArt
{
    private static readonly Sprite?[] s_suits = new Sprite?[SuitStyles.Count];

    /// <summary>The picture of weapon <paramref name="id"/>: the gun as the hero holds it.</summary>
    public static Sprite Weapon(int id) => WeaponTemplates.HeroPicture(id).sprite;

    /// <summary>The picture of suit <paramref name="id"/>: the hero wearing it, feet at the bottom middle.</summary>
    public static Sprite Suit(int id) => s_suits[id] ??= PaintSuit(id);

    /// <summary>Paints every item picture of the shop's tables in two slices (the guns, then the suits), yielding
    /// the share done; the loading screen runs it so the game scene opens without the work.</summary>
    public static IEnumerator<float> Preload()
    {
        for (int i = 0; i < ItemIds.OrdinaryWeapons; i++) _ = Weapon(i);
        yield return 0.5f;
        for (int i = 0; i < ItemIds.OrdinarySuits; i++) _ = Suit(i);
        yield return 1f;
    }

    private static Sprite PaintSuit(int id)
    {
        var look = SuitArt.Hero[id];
        // The standing body is 72 × 104 with the feet at y = 98; the head's pivot (27, 48) sits on the neck.
        const int width = 112, height = 152, feet = 146, mid = 42;
        var c = new PixelCanvas(width, height);
        c.Stamp(look.body.texture, mid - 36, feet - 98);
        c.Stamp(look.gunArm.texture, mid + 2 - 7, feet - FighterPainter.ShoulderPx - 11); // shoulder pivot (7, 11)
        c.Stamp(look.head.texture, mid - 27, feet - FighterPainter.NeckPx - 48);
        return c.ToSprite("item.suit" + id, new Vector2(mid / (float)width, 1f - (float)feet / height), FighterPainter.PixelsPerUnit);
    }
}
