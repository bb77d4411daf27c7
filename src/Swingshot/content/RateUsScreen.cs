using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.ScreenBuilder;

namespace Swingshot;

/// <summary>The rating prompt: over the title, a card with the weapon it gives, a rate button and a close button.</summary>
public static class RateUsScreen
{
    /// <summary>Makes the prompt (hidden until the map's rating point is pressed).</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("RateUsCanvas", 60);
        Backdrop(screen.transform, DimColor);
        var panel = Rect("Panel", screen.transform, Middle, new Vector2(0f, 40f), new Vector2(900f, 1120f));
        Panel(panel, new Color(40, 46, 70, 250));
        Label(Rect("Title", panel.transform, Middle, new Vector2(-30f, 430f), new Vector2(700f, 120f)), "ENJOYING THE GAME?", 60, TitleScreen.LogoGold);
        Label(Rect("Ask", panel.transform, Middle, new Vector2(0f, 330f), new Vector2(820f, 110f)),
            "Rate us and this gun is yours!", 48, Color.White);

        var card = Rect("Card", panel.transform, Middle, new Vector2(0f, 20f), new Vector2(560f, 440f));
        Panel(card, new Color(70, 170, 90, 255));
        var picture = Plate(Rect("Picture", card.transform, Middle, new Vector2(0f, 50f), new Vector2(420f, 240f)), Color.White);
        picture.preserveAspect = true;
        var name = Label(Rect("Name", card.transform, Middle, new Vector2(0f, -120f), new Vector2(520f, 70f)), "", 52, Color.White);
        var stats = Label(Rect("Stats", card.transform, Middle, new Vector2(0f, -180f), new Vector2(520f, 56f)), "", 36, new Color(235, 255, 235));

        var manager = screen.AddComponent<RateUsManager>();
        manager.cardPicture = picture;
        manager.cardName = name;
        manager.cardStats = stats;
        var ok = MakeButton("OkButton", panel.transform, Middle, new Vector2(0f, -330f), new Vector2(620f, 170f), ScreenArt.Green, "RATE  5 ★", 64);
        ok.onClick.AddListener(manager.OkButton);
        var close = MakeButton("Close", panel.transform, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(140f, 140f),
            ScreenArt.Red, "", 10, IconArt.close, out _);
        close.onClick.AddListener(manager.Close);
        return screen;
    }
}
