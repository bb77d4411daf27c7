using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Content;

/// <summary>
/// The dressed hero standing on an interface screen (the shop, the premium set): body, head, gun arm, gun and the
/// second hand as images placed like the fighter's parts, a pixel per interface unit, scaled up; a
/// <see cref="HeroImpersonator"/> puts the stored suit and gun on it.
/// </summary>
public static class HeroFigure
{
    private const float FighterToGun = FighterPainter.PixelsPerUnit / GunArt.PixelsPerUnit;

    /// <summary>Adds the figure to <paramref name="parent"/>, its feet at <paramref name="feet"/> (anchored at the middle).</summary>
    public static HeroImpersonator Build(Transform parent, Vector2 feet, float scale)
    {
        var hero = SuitArt.Hero[0];
        var rt = new RectTransform();
        var root = new GameObject("HeroFigure", rt);
        rt.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = feet;
        rt.localScale = new Vector3(scale, scale, 1f);

        var body = Part("body", root.transform, hero.body, Vector2.Zero);
        var head = Part("head", root.transform, hero.head, new Vector2(0f, FighterPainter.NeckPx));
        var shoulder = new Vector2(3f, FighterPainter.ShoulderPx);
        var gun = Part("gun", root.transform, WeaponTemplates.HeroPicture(0).sprite, shoulder + new Vector2(FighterPainter.ReachPx, 0f));
        gun.transform.localScale = new Vector3(FighterToGun, FighterToGun, 1f); // guns are painted finer than fighters
        var arm = Part("rightHand", root.transform, hero.gunArm, shoulder);

        var (fist0, sleeve0) = LeftHandPainter.For(hero.gunArm);
        var fist = Part("leftHand", root.transform, fist0, shoulder);
        var sleeve = Part("sleeve", fist.transform, sleeve0, new Vector2(-7f, 0f)); // clear of the fist it hangs from
        var fistSet = fist.gameObject.AddComponent<SuitSpriteset>();
        var sleeveSet = sleeve.gameObject.AddComponent<SuitSpriteset>();
        for (int i = 0; i < SuitArt.Hero.Length; i++)
        {
            var (f, s) = LeftHandPainter.For(SuitArt.Hero[i].gunArm);
            fistSet.suitSprite.Add(f);
            sleeveSet.suitSprite.Add(s);
        }

        var figure = root.AddComponent<HeroImpersonator>();
        figure.head = head;
        figure.body = body;
        figure.gun = gun;
        figure.rightHand = arm;
        figure.leftHand = fist;
        return figure;
    }

    // An image of the sprite's own size whose rect pivot is the sprite's pivot, placed at that pivot.
    private static Image Part(string name, Transform parent, Sprite sprite, Vector2 at)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        rt.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = sprite.pivot;
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        img.SetNativeSize();
        rt.anchoredPosition = at;
        return img;
    }
}
