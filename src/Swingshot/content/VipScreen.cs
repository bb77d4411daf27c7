using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>The premium screen: the dressed hero and "PREMIUM" at the top, the five outfits on pages of three,
/// dots and arrows above the button bar.</summary>
public static class VipScreen
{
    private static readonly Color Top = new(70, 34, 96), Bottom = new(24, 14, 40);
    private static readonly Color Gold = new(255, 206, 64);

    /// <summary>Makes the screen (hidden until the premium button opens it).</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("VipCanvas", 50);
        PagedScreenBuilder.Backdrop(screen.transform, Top, Bottom);
        PagedScreenBuilder.Header(screen.transform, TextKey.Premium, Gold);
        Label(Rect("Subtitle", screen.transform, Middle, new Vector2(150f, 545f), new Vector2(640f, 70f)),
            TextKey.FiveOutfits, 38, new Color(230, 200, 255));
        var vipGo = Stretched("Vip", screen.transform);
        var vsm = vipGo.AddComponent<VIPShopManager>();
        int pages = (PremiumSet.Count - 1) / 3 + 1;
        vsm.myVipPlushesContainers = new Template[pages];
        for (int i = 0; i < pages; i++) vsm.myVipPlushesContainers[i] = PremiumTileBuilder.ScreenPageTemplate(3 * i);
        vsm.myCanvasFade = screen.GetComponent<CanvasFade>();
        PagedScreenBuilder.Pages(screen.transform, vsm);
        return screen;
    }
}
