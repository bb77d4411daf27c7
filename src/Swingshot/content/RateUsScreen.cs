using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>The rating prompt: over the title, a card with the weapon it gives, a rate button and a close button.</summary>
public static class RateUsScreen
{
    /// <summary>Makes the prompt (hidden until the map's rating point is pressed).</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("RateUsCanvas", 60);
        Backdrop(screen.transform, DimColor);
        var panel = Rect("Panel", screen.transform, Middle, new Vector2(0f, 40f), new Vector2(900f, 1200f));
        Panel(panel, new Color(40, 46, 70, 250));
        Label(Rect("Title", panel.transform, Middle, new Vector2(-30f, 480f), new Vector2(700f, 120f)), TextKey.EnjoyingTheGame, 60, TitleScreen.LogoGold);
        Label(Rect("Ask", panel.transform, Middle, new Vector2(0f, 380f), new Vector2(820f, 90f)),
            TextKey.RateAsk, 48, Color.White);

        // The reward card of the bonus chests, standing still with its light turning behind it.
        var card = ChestCardBuilder.Build(panel.transform, new Vector2(0f, 10f), animated: false, alwaysFlash: true);
        card.transform.localScale = new Vector3(1.5f, 1.5f, 1f);

        var manager = screen.AddComponent<RateUsManager>();
        manager.myCard = card;
        manager.greenCardSprite = MapArt.greenCard;
        var ask = Rect("AskGroup", panel.transform, Middle, Vector2.Zero, new Vector2(900f, 1200f));
        var ok = MakeButton("OkButton", ask.transform, Middle, new Vector2(0f, -390f), new Vector2(620f, 170f), ScreenArt.Green, TextKey.Rate, 64);
        ok.onClick.AddListener(manager.OkButton);
        manager.askGroup = ask;
        // A build with no store page to open thanks the player in the button's place.
        var thanks = Label(Rect("Thanks", panel.transform, Middle, new Vector2(0f, -390f), new Vector2(820f, 170f)), TextKey.RateThanks, 72, TitleScreen.LogoGold);
        thanks.gameObject.SetActive(false);
        manager.thanks = thanks.gameObject;
        var close = MakeButton("Close", panel.transform, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(140f, 140f),
            ScreenArt.Red, "", 10, IconArt.close, out _);
        close.onClick.AddListener(manager.Close);
        return screen;
    }
}
