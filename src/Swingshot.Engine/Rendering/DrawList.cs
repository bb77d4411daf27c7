using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// The frame's draw items and their order. Each item has a sort key of three parts, compared in turn:
/// <list type="number">
/// <item>band: <see cref="WorldBand"/> (0) for the world (sprites, trails, particles and world-space canvases),
/// then one band per screen-space canvas above it, <see cref="ScreenBand"/>(its sorting order);</item>
/// <item>sorting order within the band (a renderer's <c>sortingOrder</c>, −32768..32767);</item>
/// <item>insertion sequence, so items of equal band and order keep the order they were added in.</item>
/// </list>
/// Buffers grow to the largest frame seen and are reused: <see cref="Clear"/>, add, <see cref="Sort"/>, then read
/// <see cref="Sorted"/>(0 … <see cref="count"/> − 1). No allocation once warmed up.
/// </summary>
public sealed class DrawList
{
    /// <summary>The world's band.</summary>
    public const int WorldBand = 0;

    private DrawItem[] _items;
    private ulong[] _keys;
    private int[] _order;
    private int _count;
    private bool _sorted = true;

    /// <summary>An empty list with room for <paramref name="capacity"/> items before it grows.</summary>
    public DrawList(int capacity = 1024)
    {
        capacity = Math.Max(16, capacity);
        _items = new DrawItem[capacity];
        _keys = new ulong[capacity];
        _order = new int[capacity];
    }

    /// <summary>Items added since the last <see cref="Clear"/>.</summary>
    public int count => _count;

    /// <summary>The band of a screen-space canvas with the given sorting order: above the world, ordered by it.</summary>
    public static int ScreenBand(int canvasSortingOrder) => 1 + Math.Clamp(canvasSortingOrder + 32768, 0, 65534);

    /// <summary>Builds the sort key of an item (band 0..65535, order −32768..32767 clamped, sequence).</summary>
    public static ulong MakeKey(int band, int order, int sequence)
    {
        ulong b = (ulong)Math.Clamp(band, 0, 65535);
        ulong o = (ulong)(Math.Clamp(order, -32768, 32767) + 32768);
        return (b << 48) | (o << 32) | (uint)sequence;
    }

    /// <summary>The band part of a key.</summary>
    public static int BandOf(ulong key) => (int)(key >> 48);

    /// <summary>The sorting-order part of a key.</summary>
    public static int OrderOf(ulong key) => (int)((key >> 32) & 0xFFFF) - 32768;

    /// <summary>Forgets every item (buffers are kept).</summary>
    public void Clear()
    {
        // Drop references so textures and strings of the last frame are not pinned by stale slots.
        Array.Clear(_items, 0, _count);
        _count = 0;
        _sorted = true;
    }

    /// <summary>Adds an item in insertion order and returns it to fill in; its key is set from band and order.</summary>
    public ref DrawItem Add(DrawItemKind kind, int band, int order)
    {
        if (_count == _items.Length) Grow();
        int i = _count++;
        ref DrawItem item = ref _items[i];
        item = default;
        item.kind = kind;
        item.key = MakeKey(band, order, i);
        item.scale = Vector2.One;
        item.color = Color.White;
        _sorted = false;
        return ref item;
    }

    /// <summary>Adds a textured quad (see <see cref="DrawItem"/> for the meaning of each value).</summary>
    public void AddQuad(Texture texture, Rectangle source, Vector2 position, float rotation, Vector2 scale, Vector2 origin,
        Color color, SpriteEffects flip, int band, int order)
    {
        ref DrawItem it = ref Add(DrawItemKind.Quad, band, order);
        it.texture = texture;
        it.source = source;
        it.position = position;
        it.rotation = rotation;
        it.scale = scale;
        it.origin = origin;
        it.color = color;
        it.flip = flip;
    }

    /// <summary>Adds a solid axis-aligned rectangle (top-left and size in view pixels).</summary>
    public void AddRect(Vector2 topLeft, Vector2 size, Color color, int band, int order)
        => AddQuad(Texture.white, new Rectangle(0, 0, 1, 1), topLeft, 0f, size, Vector2.Zero, color, SpriteEffects.None, band, order);

    /// <summary>Adds a slice of text on one line; <paramref name="position"/> is the top-left of its line box.</summary>
    public void AddText(Font font, string text, int start, int length, float size, Color color, Vector2 position,
        float rotation, Vector2 scale, int band, int order)
    {
        ref DrawItem it = ref Add(DrawItemKind.Text, band, order);
        it.font = font;
        it.text = text;
        it.start = start;
        it.length = length;
        it.size = size;
        it.color = color;
        it.position = position;
        it.rotation = rotation;
        it.scale = scale;
    }

    /// <summary>Orders the items by key (stable through the sequence part); allocation-free.</summary>
    public void Sort()
    {
        if (_sorted) return;
        for (int i = 0; i < _count; i++) { _keys[i] = _items[i].key; _order[i] = i; }
        Array.Sort(_keys, _order, 0, _count);
        _sorted = true;
    }

    /// <summary>The <paramref name="index"/>-th item in sorted order (call <see cref="Sort"/> first).</summary>
    public ref readonly DrawItem Sorted(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return ref _items[_order[index]];
    }

    /// <summary>The <paramref name="index"/>-th item in insertion order.</summary>
    public ref DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            _sorted = false; // the caller may change the key
            return ref _items[index];
        }
    }

    private void Grow()
    {
        int n = _items.Length * 2;
        Array.Resize(ref _items, n);
        Array.Resize(ref _keys, n);
        Array.Resize(ref _order, n);
    }
}
