using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class DrawListTests
{
    private static void AddTagged(DrawList list, int band, int order, int tag)
    {
        // The source rect's x carries a tag so the test can read the order back.
        list.AddQuad(Texture.white, new Rectangle(tag, 0, 1, 1), Vector2.Zero, 0f, Vector2.One, Vector2.Zero, Color.White,
            Microsoft.Xna.Framework.Graphics.SpriteEffects.None, band, order);
    }

    private static int[] SortedTags(DrawList list)
    {
        list.Sort();
        var tags = new int[list.count];
        for (int i = 0; i < list.count; i++) tags[i] = list.Sorted(i).source.X;
        return tags;
    }

    [Fact]
    public void Sorts_by_band_then_order_then_insertion()
    {
        var list = new DrawList(16);
        AddTagged(list, DrawList.ScreenBand(0), -5, 0);   // interface, above everything in the world
        AddTagged(list, DrawList.WorldBand, 10, 1);
        AddTagged(list, DrawList.WorldBand, -3, 2);
        AddTagged(list, DrawList.WorldBand, 10, 3);       // same order as 1: stays after it
        AddTagged(list, DrawList.ScreenBand(-1), 99, 4);  // a canvas with a lower sorting order draws below canvas 0
        AddTagged(list, DrawList.WorldBand, 10, 5);
        AddTagged(list, DrawList.WorldBand, short.MinValue - 100, 6); // clamped to the lowest order
        Assert.Equal(new[] { 6, 2, 1, 3, 5, 4, 0 }, SortedTags(list));
    }

    [Fact]
    public void Equal_keys_keep_insertion_order_across_growth_and_reuse()
    {
        var list = new DrawList(16);
        for (int round = 0; round < 2; round++)
        {
            list.Clear();
            for (int i = 0; i < 500; i++) AddTagged(list, 0, i % 2 == 0 ? 1 : 0, i);
            int[] tags = SortedTags(list);
            Assert.Equal(500, tags.Length);
            // All odd (order 0) first, then all even, each ascending.
            for (int i = 0; i < 250; i++) { Assert.Equal(2 * i + 1, tags[i]); Assert.Equal(2 * i, tags[250 + i]); }
        }
    }

    [Fact]
    public void Key_round_trips_band_and_order()
    {
        ulong k = DrawList.MakeKey(DrawList.ScreenBand(3), -42, 7);
        Assert.Equal(DrawList.ScreenBand(3), DrawList.BandOf(k));
        Assert.Equal(-42, DrawList.OrderOf(k));
        Assert.True(DrawList.MakeKey(0, 32767, int.MaxValue) < DrawList.MakeKey(DrawList.ScreenBand(-32768), -32768, 0));
    }

    [Fact]
    public void Refilling_and_sorting_a_warm_list_allocates_nothing()
    {
        var list = new DrawList(16);
        void Fill() { list.Clear(); for (int i = 0; i < 3000; i++) AddTagged(list, 0, (i * 7919) % 100, i); list.Sort(); }
        Fill();
        // The best of three rounds: a real allocation shows in every round, while the runtime's own one-off work
        // (compiling the loop again mid-run on a loaded machine) can land in one of them.
        long least = long.MaxValue;
        for (int round = 0; round < 3 && least > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5; i++) Fill();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
