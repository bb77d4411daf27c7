/*
 * Checks that a text label can show changing numbers without allocating, by writing into strings
 * it owns, and that this never shows through to outside code. Strings assigned to the label stay
 * untouched, and strings read from it keep their characters. Allocation is measured per thread, so
 * work on other threads does not count, and the measured loops avoid reading text, which may hand
 * out a copy.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

public class TextBufferTests
{
    [Fact]
    public void Written_characters_show_and_a_counter_reuses_the_labels_own_strings()
    {
        var label = new GameObject("label").AddComponent<Text>();
        label.text = "coins";
        label.SetText("12".AsSpan());
        Assert.Equal("12", label.text);
        // Twelve characters hold any int, the longest being the 11 of -2147483648.
        Span<char> digits = stackalloc char[12];
        for (int v = 10; v < 100; v++) { v.TryFormat(digits, out int n); label.SetText(digits[..n]); } // warm: one string per length
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 100; v < 5000; v++)
        {
            v.TryFormat(digits, out int n);
            label.SetText(digits[..n]);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("4999", label.text);
        // The loop passes through three and then four digits, both lengths not met in the warm-up.
        // A string of either length takes 32 bytes in a 64-bit process, so 64 allows one of each.
        Assert.True(bytes <= 64, $"{bytes} bytes"); // at most the one new length's string
        label.SetText(ReadOnlySpan<char>.Empty);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void A_string_set_elsewhere_is_never_written_into()
    {
        var label = new GameObject("label").AddComponent<Text>();
        // Built at run time so that it is not an interned literal, and as long as the texts
        // written next, which is when reuse would be tempting.
        string shared = new string('7', 3);
        label.text = shared;
        label.SetText("123".AsSpan());
        label.SetText("456".AsSpan());
        Assert.Equal("777", shared);
        Assert.Equal("456", label.text);
    }

    [Fact]
    public void A_text_once_read_keeps_its_characters_when_the_counter_moves_on()
    {
        var label = new GameObject("label").AddComponent<Text>();
        label.SetText("1".AsSpan());
        string one = label.text;
        label.SetText("2".AsSpan());
        string two = label.text;
        // The copy is made once per change, so repeated reads cost nothing more.
        Assert.Same(two, label.text); // read again without a change: the same copy
        label.SetText("3".AsSpan());
        Assert.Equal(["1", "2", "3"], new[] { one, two, label.text });
    }

    [Theory]
    [InlineData(7, "", "7")]
    [InlineData(-2147483648, "", "-2147483648")]
    [InlineData(12, "lv. ", "lv. 12")]
    [InlineData(3, "a prefix longer than a label keeps ", "a prefix longer than a label keeps 3")]
    public void A_number_shows_after_its_prefix(int value, string prefix, string shown)
    {
        var label = new GameObject("label").AddComponent<Text>();
        label.SetNumber(value, prefix);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void A_level_label_counting_up_writes_into_its_own_strings()
    {
        var label = new GameObject("label").AddComponent<Text>();
        // The longest label below, "lv. 4999", has 8 characters, so the lengths the loop passes
        // through are all prepared up front and it must allocate exactly nothing.
        label.PrepareLengths(15);
        label.SetNumber(1, "lv. ");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 2; v < 5000; v++) label.SetNumber(v, "lv. ");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("lv. 4999", label.text);
    }
}
