using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Tests.Screens;

namespace Swingshot.Tests.Shop;

/// <summary>The shop through the headless host: opened from the title with a given purse, its tiles found by
/// item id, presses where a player presses, and swipes held frame by frame.</summary>
internal static class ShopScenario
{
    /// <summary>A host on the title with <paramref name="money"/> coins and whatever else <paramref name="store"/> writes.</summary>
    public static HeadlessHost AtTitle(int money = 0, Action? store = null, HostOptions? options = null) =>
        ScreenScenario.AtTitle(options ?? new HostOptions(), () =>
        {
            PrefsStore.SetInt(PrefKeys.Money, money);
            store?.Invoke();
        });

    /// <summary>Opens the weapon (or suit) shop and lets it settle.</summary>
    public static ShopManager Open(HeadlessHost host, bool suits = false)
    {
        var gm = GameManager.GM!;
        if (suits) gm.ShowSuitShop(); else gm.ShowGunShop();
        host.Step(30);
        return ShopManager.SM!;
    }

    /// <summary>The tile of item <paramref name="id"/> on the shop's ordinary pages.</summary>
    public static ShopPlush Tile(ShopManager sm, int id)
    {
        var page = sm.myContainerScreens[id / 6]!.GetComponent<PlushesContainer>()!;
        return page.myPlushes[id % 6];
    }

    /// <summary>Brings page <paramref name="p"/> into view with the arrows, then presses the tile.</summary>
    public static void PressTile(HeadlessHost host, ShopManager sm, int id)
    {
        GoToPage(host, sm, id / 6);
        ScreenScenario.Press(host, Tile(sm, id).gameObject);
    }

    /// <summary>Pages with the right or left arrow until page <paramref name="p"/> rests in view.</summary>
    public static void GoToPage(HeadlessHost host, ShopPaging paging, int p)
    {
        for (int guard = 0; paging.currentpage != p && guard < 20; guard++)
        {
            if (paging.currentpage < p) paging.Right(); else paging.Left();
            host.Step(2);
        }
        host.Step(40);
    }

    /// <summary>A finger down at the middle of the pages, moved by <paramref name="dx"/> interface units over
    /// <paramref name="frames"/> frames, then lifted.</summary>
    public static void Swipe(HeadlessHost host, float dx, int frames)
    {
        float k = Screen.height / (float)Canvas.ReferenceHeight;
        var start = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f + PagedScreenBuilder.PagesY * k);
        Engine.Input.MovePointer(start);
        Engine.Input.Enqueue(new PointerEvent(PointerPhase.Down, start));
        host.Step(1);
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.MovePointer(start + new Vector2(dx * k * i / frames, 0f));
            host.Step(1);
        }
        Engine.Input.Enqueue(new PointerEvent(PointerPhase.Up, start + new Vector2(dx * k, 0f)));
        host.Step(1);
    }

    /// <summary>The row's x position.</summary>
    public static float RowX(ShopPaging paging) => paging.contentObjT!.localPosition.X;
}
