using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Tests.Run;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Tests.Texts;

/// <summary>Every text in every language laid out with the game's own face in the label that shows it, at the
/// interface's reference size, after the label has shrunk as far as it may.</summary>
public class TextFitTests
{
    [Theory]
    [MemberData(nameof(LanguageData.All), MemberType = typeof(LanguageData))]
    public void EveryTextFitsItsLabel(string code)
    {
        var overflows = new List<string>();
        using var host = new HeadlessHost(new HostOptions { language = code });
        Assert.Equal(code, Lang.current.code);
        host.Step(2);
        CheckScene(overflows); // the loading screen
        GameScenario.OpenGame(host);
        host.Step(2);
        var gm = GameManager.GM!;
        int labelsAtTitle = CheckScene(overflows);
        // The shops' pages are made each time a shop opens, and go when it closes.
        foreach (Action open in new Action[] { gm.ShopButton, gm.SuitButton, gm.VipButton })
        {
            open();
            host.Step(30);
            Assert.True(CheckScene(overflows) > labelsAtTitle, "the shop brought no labels");
            open();
            host.Step(30);
        }
        // The gold screen's advert button counts the wait for the next advert in place of its word.
        var gold = gm.goldShop_canvas.GetComponent<GoldShopManager>()!;
        if (!TextFit.Fits(gold.adsButtonText!, GoldShopManager.WidestWait, gold.WaitFontSize()))
            overflows.Add($"  the gold screen's wait \"{GoldShopManager.WidestWait}\" at {gold.WaitFontSize()}");
        Assert.True(overflows.Count == 0, $"{code}: {overflows.Count} texts overflow their labels:\n" + string.Join("\n", overflows));
    }

    // Checks every label of the open scene; returns how many there are.
    private static int CheckScene(List<string> overflows)
    {
        var objects = Scene.Active!.objects;
        var labels = new List<LocalizedText>();
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].GetComponent<LocalizedText>() is { } l) labels.Add(l);
        Assert.NotEmpty(labels);
        foreach (var l in labels) Check(l, overflows);
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].GetComponent<DevicePrompt>() is { } p) Check(p, overflows);
        return labels.Count;
    }

    // The label's key and each other one it may be given, shown as the game shows them, numbers at their widest.
    private static void Check(LocalizedText l, List<string> overflows)
    {
        var keys = new List<TextKey>();
        if (l.shown && l.innerKey is null) keys.Add(l.key);
        if (l.innerKey is null) keys.AddRange(l.alternatives);
        var saved = (l.key, l.arg0, l.arg1, l.argCount, l.innerKey);
        foreach (var k in keys)
        {
            if (l.argCount == 2) l.Show(k, 9999, 10);
            else if (l.argCount == 1) l.Show(k, 100);
            else l.Show(k);
            Verify(l, k.ToString(), overflows);
        }
        if (l.innerKey is { } inner)
        {
            var inners = new List<TextKey> { inner };
            inners.AddRange(l.alternatives);
            foreach (var k in inners)
            {
                l.Show(l.key, k);
                Verify(l, l.key + "(" + k + ")", overflows);
            }
        }
        // Back as it was, so the next checks see the scene as the game left it.
        if (saved.innerKey is { } back) l.Show(saved.key, back);
        else if (saved.argCount == 2) l.Show(saved.key, saved.arg0, saved.arg1);
        else if (saved.argCount == 1) l.Show(saved.key, saved.arg0);
        else if (l.shown) l.Show(saved.key);
    }

    private static void Verify(LocalizedText l, string what, List<string> overflows)
    {
        var t = l.label;
        if (!TextFit.Fits(t, t.text, t.fontSize))
        {
            var r = t.rectTransform.rect;
            var block = TextLayout.Measure(t.resolvedFont, t.text, t.fontSize, t.supportRichText,
                t.horizontalOverflow == HorizontalWrapMode.Wrap ? r.width : float.PositiveInfinity, t.lineSpacing);
            overflows.Add($"  {Path(t.transform)} {what} \"{t.text}\" at {t.fontSize} (of {l.size}): {block.X:0}×{block.Y:0} in {r.width:0}×{r.height:0}");
        }
    }

    // A prompt names each device in turn; it sets itself smaller to fit, but no smaller than other labels may go.
    private static void Check(DevicePrompt p, List<string> overflows)
    {
        var before = p.shownFor;
        foreach (var device in new[] { InputDevice.Touch, InputDevice.Mouse, InputDevice.Keyboard, InputDevice.Gamepad })
        {
            p.Write(device);
            var t = p.label;
            float width = t.rectTransform.rect.width;
            float w = TextLayout.Measure(t.resolvedFont, t.text, t.fontSize, t.supportRichText).X;
            if (w > width + TextFit.Slack || t.fontSize < MathF.Ceiling(p.baseSize * 0.7f))
                overflows.Add($"  {Path(t.transform)} {device} \"{t.text}\" at {t.fontSize} (of {p.baseSize}): {w:0} wide in {width:0}");
        }
        p.Write(before);
    }

    private static string Path(Transform t)
    {
        string path = t.gameObject.name;
        for (var p = t.parent; p is not null; p = p.parent) path = p.gameObject.name + "/" + path;
        return path;
    }
}
