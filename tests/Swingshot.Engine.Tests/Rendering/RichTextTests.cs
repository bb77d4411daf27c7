/*
 * Checks how RichText splits text with colour tags into coloured runs. A run is a start and length
 * into the source string, not a copy of the text, so the tests cut the visible parts out of the
 * original string. Tags that are malformed, unclosed or unknown must come through as ordinary
 * text, and a tag pair around nothing gives no run. One RichText is parsed repeatedly in the later
 * tests, so each Parse has to replace the previous runs.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class RichTextTests
{
    // Expected runs are written "visible text@RRGGBBAA" joined by '|'; untagged text is white.
    [Theory]
    [InlineData("plain", "plain@FFFFFFFF")]
    [InlineData("a<color=#FF0000>b</color>c", "a@FFFFFFFF|b@FF0000FF|c@FFFFFFFF")]
    [InlineData("<color=#00FF0080>half</color>", "half@00FF0080")]
    [InlineData("x<color=#112233>y<color=#445566>z</color>w</color>v", "x@FFFFFFFF|y@112233FF|z@445566FF|w@112233FF|v@FFFFFFFF")]
    [InlineData("<color=#ABCDEF>open to the end", "open to the end@ABCDEFFF")]
    [InlineData("<b>bold</b>", "<b>bold</b>@FFFFFFFF")]
    [InlineData("stray</color>here", "stray</color>here@FFFFFFFF")]
    [InlineData("bad<color=#GG0000>x", "bad<color=#GG0000>x@FFFFFFFF")]
    [InlineData("short<color=#F00>x", "short<color=#F00>x@FFFFFFFF")]
    [InlineData("<color=red>R</color><color=\"#0000FF\">B</color>", "R@FF0000FF|B@0000FFFF")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2@FFFFFFFF")]
    [InlineData("unclosed <color=#FF0000", "unclosed <color=#FF0000@FFFFFFFF")]
    [InlineData("<color=#FF0000></color>", "")]
    public void Parses_colour_tags_into_runs(string text, string expected)
    {
        var rt = new RichText();
        rt.Parse(text, Color.White);
        var parts = new List<string>();
        for (int i = 0; i < rt.runCount; i++)
        {
            var r = rt[i];
            parts.Add($"{text.Substring(r.start, r.length)}@{r.color.R:X2}{r.color.G:X2}{r.color.B:X2}{r.color.A:X2}");
        }
        Assert.Equal(expected, string.Join("|", parts));
    }

    [Fact]
    public void Base_alpha_fades_tagged_runs_and_markup_can_be_off()
    {
        var rt = new RichText();
        rt.Parse("a<color=#FF000080>b</color>", new Color(255, 255, 255, 128));
        Assert.Equal(128, rt[0].color.A);
        // The tag's own alpha is scaled by the base alpha: 128 × 128 / 255 is about 64.
        Assert.Equal(64, rt[1].color.A);
        rt.Parse("a<color=#FF0000>b</color>", Color.White, markup: false);
        Assert.Equal(1, rt.runCount);
        // With markup off, the tags count as text: 1 + 15 + 1 + 8 characters.
        Assert.Equal(25, rt[0].length);
    }

    [Fact]
    public void Reparsing_allocates_nothing()
    {
        var rt = new RichText();
        const string s = "HEADSHOT <color=#FF0000>x2</color> <color=#FFD700>+150</color> coins";
        // The first parse may allocate its storage; only the repeats are measured.
        rt.Parse(s, Color.White);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) rt.Parse(s, Color.White);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, rt.runCount);
    }
}
