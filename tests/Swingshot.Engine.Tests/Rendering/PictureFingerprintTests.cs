/*
 * Checks that a digest of a draw list and background colour stays equal for an unchanged frame and
 * differs once anything visible changes. Frame refills a list with one sprite and one label,
 * applies an optional edit and returns the digest; the tests compare that value before and after a
 * change.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine.Tests.Rendering;

public class PictureFingerprintTests
{
    private static readonly Texture Art = new(8, 8, "art");
    /// <summary>
    /// Kept as characters so that each test builds its own string: writing into a shared literal
    /// would alter it everywhere it is used.
    /// </summary>
    private static readonly char[] Digits = "120".ToCharArray();

    // A frame of a sprite and a label; each change makes a picture of its own.
    private static ulong Frame(DrawList list, string label, Action<DrawList>? change = null, Color? background = null)
    {
        list.Clear();
        list.AddQuad(Art, new Rectangle(0, 0, 8, 8), new Vector2(10, 20), 0f, Vector2.One, Vector2.Zero, Color.White, SpriteEffects.None, 0, 0);
        list.AddText(FontLibrary.Default, label, 0, label.Length, 24f, Color.White, new Vector2(5, 5), 0f, Vector2.One, 1, 0);
        // Runs after both adds, so an edit finds the sprite at index 0 and the label at 1.
        change?.Invoke(list);
        return PictureFingerprint.Of(list, background ?? Color.CornflowerBlue);
    }

    /// <summary>
    /// Each name needs its own arm in the switch below; an unmatched one falls through to the
    /// "order" edit.
    /// </summary>
    public static TheoryData<string> Changes() => new() { "moved", "tinted", "art repainted", "other text", "background", "one more", "order" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_shows_changes_the_digest_and_the_same_frame_keeps_it(string change)
    {
        var list = new DrawList();
        string label = new(Digits);
        ulong first = Frame(list, label);
        Assert.Equal(first, Frame(list, label));
        ulong changed = change switch
        {
            "moved" => Frame(list, label, l => l[0].position.X += 0.5f),
            "tinted" => Frame(list, label, l => l[0].color = Color.Red),
            "art repainted" => Repainted(list, label),
            "other text" => Frame(list, "130"),
            "background" => Frame(list, label, background: Color.Black),
            "one more" => Frame(list, label, l => l.AddRect(Vector2.Zero, Vector2.One, Color.White, 2, 0)),
            _ => Frame(list, label, l => l[1].key = DrawList.MakeKey(0, -1, 1)), // the label now under the sprite
        };
        Assert.NotEqual(first, changed);
    }

    private static ulong Repainted(DrawList list, string label)
    {
        // No pixel is altered, so Apply alone has to change the digest.
        Art.Apply();
        return Frame(list, label);
    }

    [Fact]
    public void A_label_whose_characters_are_written_in_place_is_a_new_picture_and_reading_allocates_nothing()
    {
        var list = new DrawList();
        string label = new(Digits);
        ulong first = Frame(list, label);
        long before = GC.GetAllocatedBytesForCurrentThread();
        ulong again = PictureFingerprint.Of(list, Color.CornflowerBlue);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, again);
        // As a counter writes its digits into its own string.
        System.Runtime.CompilerServices.Unsafe.Add(ref System.Runtime.CompilerServices.Unsafe.AsRef(in label.GetPinnableReference()), 1) = '9';
        // The list still holds the same string object at the same length, now reading "190", so
        // the digest must depend on the characters themselves.
        Assert.NotEqual(first, PictureFingerprint.Of(list, Color.CornflowerBlue));
    }
}
