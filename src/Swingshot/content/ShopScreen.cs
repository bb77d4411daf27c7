using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The shop screen: the dressed hero and the table's name at the top, a legend of the gun's two statistics in the
/// weapon shop, the pages of tiles in the middle, and the dots with their arrows above the button bar.
/// </summary>
public static class ShopScreen
{
    private static readonly Color Top = new(38, 50, 88), Bottom = new(18, 22, 40);

    /// <summary>Makes the screen (hidden until a shop is opened).</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("ShopCanvas", 50);
        PagedScreenBuilder.Backdrop(screen.transform, Top, Bottom);
        var title = PagedScreenBuilder.Header(screen.transform, TextKey.Shop, Color.White);

        var shopGo = Stretched("Shop", screen.transform);
        var leftPoint = Rect("LeftPoint", shopGo.transform, Middle, new Vector2(-540f, 0f), Vector2.Zero);
        var rightPoint = Rect("RightPoint", shopGo.transform, Middle, new Vector2(540f, 0f), Vector2.Zero);
        var sm = shopGo.AddComponent<ShopManager>();
        sm.leftPoint = leftPoint.transform;
        sm.rightPoint = rightPoint.transform;
        sm.myContainerPrefab = ShopTileBuilder.PageTemplate();
        sm.vipPlushesContainerPrefab = PremiumTileBuilder.ShopPageTemplate();
        sm.sopc = shopGo.AddComponent<SOPcollection>();
        PremiumSet.Fill(sm.sopc);
        sm.weaponInfo = WeaponLegend(screen.transform);
        PagedScreenBuilder.Pages(screen.transform, sm);
        shopGo.AddComponent<ShopTitle>().title = title;
        return screen;
    }

    // "POWER" and "BULLETS" with their icons, under the title.
    private static GameObject WeaponLegend(Transform screen)
    {
        var go = Rect("WeaponInfo", screen, Middle, new Vector2(150f, 545f), new Vector2(640f, 70f));
        Icon("PowerIcon", go.transform, Middle, new Vector2(-250f, 0f), 52f, ShopArt.power);
        Legend(go.transform, TextKey.Power, -130f);
        Icon("BulletsIcon", go.transform, Middle, new Vector2(40f, 0f), 52f, ShopArt.bullets);
        Legend(go.transform, TextKey.Bullets, 175f);
        return go;
    }

    private static void Legend(Transform parent, TextKey key, float x)
        => Label(Rect(Lang.English(key), parent, Middle, new Vector2(x, 0f), new Vector2(200f, 60f)), key, 40, new Color(200, 210, 235));
}
