using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The fight's part of the in-run interface: the boss life bar (a dark plate with a skull, the red bar and the boss's
/// name, sliding up from below the screen over the earth) and the red banner under the top bar.
/// </summary>
public static class FightHud
{
    /// <summary>Where the boss bar rests and where it waits off screen, anchored at the bottom middle: over the earth
    /// below the fighters, clear of the level bar and the coin counter at the top.</summary>
    public static readonly Vector2 BossBarShown = new(0f, 150f), BossBarHidden = new(0f, -160f);
    /// <summary>Where the banner starts its drift (anchored at the top middle).</summary>
    public static readonly Vector2 BannerStart = new(-30f, -465f);

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Color BarRed = ColorExtensions.Hex("#E53935");

    /// <summary>Adds the boss bar (handed to the interface's <paramref name="manager"/>) and the banner to the in-run
    /// interface <paramref name="screen"/>.</summary>
    public static void Build(GameObject screen, LevelUImanager manager)
    {
        manager.bossLB = BossBar(screen.transform);
        Banner(screen.transform);
        Mark(screen.transform);
    }

    // The assist mark: a small plate under the coin counter, at the top right, clear of the banner.
    private static void Mark(Transform parent)
    {
        var holder = Rect("AssistMark", parent, new Vector2(1f, 1f), new Vector2(-112f, -150f), new Vector2(180f, 56f));
        var plate = Rect("AssistPlate", holder.transform, Middle, Vector2.Zero, new Vector2(180f, 56f));
        Panel(plate, PlateColor);
        Label(Rect("AssistText", plate.transform, Middle, new Vector2(0f, 2f), new Vector2(170f, 50f)), AssistTexts.Mark, 36,
            ColorExtensions.Hex("#9BE7FF"));
        holder.AddComponent<AssistMark>().mark = plate;
        plate.SetActive(false);
    }

    private static BossLifebar BossBar(Transform parent)
    {
        var hidden = Rect("BossBarStart", parent, Bottom, BossBarHidden, Vector2.Zero);
        var shown = Rect("BossBarEnd", parent, Bottom, BossBarShown, Vector2.Zero);
        var panel = Rect("BossLifebar", parent, Bottom, BossBarHidden, BannerArt.BossPlateSize);
        var plate = Plate(panel, Color.White);
        plate.sprite = BannerArt.BossPlate;

        var skull = Plate(Rect("Skull", panel.transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 96f)), Color.White);
        skull.sprite = BannerArt.Skull;
        var track = Plate(Rect("Track", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(52f, -22f), new Vector2(700f, 46f)),
            new Color(70, 18, 24, 255));
        var fill = Plate(Stretched("Fill", track.transform), BarRed);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        var shine = Plate(Rect("Shine", track.transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(700f, 10f)),
            new Color(255, 255, 255, 60));
        var name = Label(Rect("BossName", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(52f, 30f), new Vector2(700f, 60f)),
            "BOSS", 48, ColorExtensions.Hex("#FFE082"));

        var bar = panel.AddComponent<BossLifebar>();
        bar.lifeBarRed = fill;
        bar.bossName = name;
        bar.myRect = (RectTransform)panel.transform;
        bar.startPos = (RectTransform)hidden.transform;
        bar.needPos = (RectTransform)shown.transform;
        bar.alphaImages.AddRange(new[] { plate, skull, track, fill, shine });
        bar.alphaTexts.Add(name);
        return bar;
    }

    private static void Banner(Transform parent)
    {
        var holder = Rect("RedMessage", parent, Top, Vector2.Zero, Vector2.Zero);
        var plash = Rect("RedPlash", holder.transform, new Vector2(0.5f, 0.5f), BannerStart, BannerArt.RibbonSize);
        var ribbon = Plate(plash, Color.White); // the ribbon is painted red; the colour only carries the fade
        ribbon.sprite = BannerArt.Ribbon;
        var text = Label(Rect("RedPlashText", plash.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(800f, 130f)),
            "", 96, Color.White);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.GetComponent<Outline>()!.effectDistance = new Vector2(6f, -6f);
        LocalizedText.For(text).alternatives = [TextKey.Headshot, TextKey.HeadshotBig, TextKey.BossBanner];
        var rmm = holder.AddComponent<RedMessageManager>();
        rmm.RedPlash = ribbon;
        rmm.RedPlashText = text;
    }
}
