using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Lays out a block of text — several lines, optional word wrap, colour mark-up — in a rectangle and emits its
/// pieces into a <see cref="DrawList"/>. The UI's Text widget and world-space labels (damage numbers) use it.
/// <para>Layout space: x right, y down, in text pixels (the unit of <c>size</c>), origin at the rectangle's
/// top-left, the rectangle spanning (0,0)–<c>rectSize</c>. <c>layoutToView</c> maps that space to view pixels
/// (x right, y down, origin at the top-left of the view): for a screen-space rect it is a scale and a translation
/// to the rect's top-left, for a world label it is
/// <c>Matrix.CreateScale(1/ppu, -1/ppu, 1) * worldMatrix * camera.worldToViewMatrix</c>. With a zero rect and
/// <see cref="TextAlignment.MiddleCenter"/> the text is centred on the origin.</para>
/// Lines break at '\n' and, with <c>wrap</c>, between words when a line would pass the rect's width.
/// Scratch buffers are shared and reused (drawing is single-threaded), so laying out allocates nothing once warm.
/// </summary>
public static class TextLayout
{
    private struct Piece
    {
        public int start, length, line;
        public float x, width;
        public Color color;
    }

    private static readonly RichText s_rich = new();
    private static Piece[] s_pieces = new Piece[64];
    private static float[] s_lineWidths = new float[16];
    private static int s_pieceCount, s_lineCount;

    /// <summary>Emits <paramref name="text"/> laid out in a rect of <paramref name="rectSize"/> layout pixels.</summary>
    /// <param name="list">Where the pieces go.</param>
    /// <param name="font">The typeface.</param>
    /// <param name="text">The string, with colour tags when <paramref name="markup"/> is on.</param>
    /// <param name="size">Em size in layout pixels.</param>
    /// <param name="color">Colour of untagged text; its alpha also fades tagged text.</param>
    /// <param name="alignment">Placement of the block in the rect.</param>
    /// <param name="rectSize">The rect's size in layout pixels (may be zero).</param>
    /// <param name="layoutToView">Layout space to view pixels (see the class notes).</param>
    /// <param name="band">Draw band (<see cref="DrawList.WorldBand"/> or <see cref="DrawList.ScreenBand"/>).</param>
    /// <param name="order">Sorting order within the band.</param>
    /// <param name="markup">Parse <c>&lt;color&gt;</c> tags.</param>
    /// <param name="wrap">Break lines between words at the rect's width.</param>
    /// <param name="lineSpacing">Multiplier of the font's line height.</param>
    /// <param name="outlineColor">When not transparent, an outline of this colour is drawn under the text.</param>
    /// <param name="outlineWidth">Outline thickness in layout pixels.</param>
    /// <returns>The laid-out block's size in layout pixels.</returns>
    public static Vector2 Draw(DrawList list, Font font, string? text, float size, Color color, TextAlignment alignment,
        Vector2 rectSize, in Matrix layoutToView, int band, int order, bool markup = true, bool wrap = false,
        float lineSpacing = 1f, Color outlineColor = default, float outlineWidth = 0f)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return Vector2.Zero;
        Vector2 block = Layout(font, text, size, color, markup, wrap ? rectSize.X : float.PositiveInfinity, lineSpacing);
        float lineStep = font.LineHeight(size) * lineSpacing;

        int row = (int)alignment / 3, col = (int)alignment % 3;
        float y0 = row == 0 ? 0f : row == 1 ? (rectSize.Y - block.Y) * 0.5f : rectSize.Y - block.Y;

        float rotation = MathF.Atan2(layoutToView.M12, layoutToView.M11);
        var scale = new Vector2(
            MathF.Sqrt(layoutToView.M11 * layoutToView.M11 + layoutToView.M12 * layoutToView.M12),
            MathF.Sqrt(layoutToView.M21 * layoutToView.M21 + layoutToView.M22 * layoutToView.M22));

        bool outline = outlineColor.A > 0 && outlineWidth > 0f;
        if (outline)
        {
            Color oc = outlineColor.Fade(color.A / 255f);
            for (int d = 0; d < 8 && oc.A > 0; d++)
            {
                // Eight neighbours at the outline distance read as a solid border at game sizes.
                float ang = d * MathF.PI / 4f;
                var off = new Vector2(MathF.Round(MathF.Cos(ang) * outlineWidth * 100f) / 100f, MathF.Round(MathF.Sin(ang) * outlineWidth * 100f) / 100f);
                Emit(list, font, text, size, col, y0, lineStep, rectSize.X, off, oc, in layoutToView, rotation, scale, band, order);
            }
        }
        Emit(list, font, text, size, col, y0, lineStep, rectSize.X, Vector2.Zero, default, in layoutToView, rotation, scale, band, order);
        return block;
    }

    /// <summary>Size the block would take, in layout pixels: the widest line and the height of all lines.</summary>
    public static Vector2 Measure(Font font, string? text, float size, bool markup = true, float wrapWidth = float.PositiveInfinity, float lineSpacing = 1f)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return Vector2.Zero;
        return Layout(font, text, size, Color.White, markup, wrapWidth, lineSpacing);
    }

    private static void Emit(DrawList list, Font font, string text, float size, int col, float y0, float lineStep, float rectWidth,
        Vector2 offset, Color overrideColor, in Matrix m, float rotation, Vector2 scale, int band, int order)
    {
        for (int i = 0; i < s_pieceCount; i++)
        {
            ref readonly Piece p = ref s_pieces[i];
            float lw = s_lineWidths[p.line];
            float x0 = col == 0 ? 0f : col == 1 ? (rectWidth - lw) * 0.5f : rectWidth - lw;
            var local = new Vector2(x0 + p.x + offset.X, y0 + p.line * lineStep + offset.Y);
            Vector2 pos = Vector2.Transform(local, m);
            list.AddText(font, text, p.start, p.length, size, overrideColor.A > 0 ? overrideColor : p.color, pos, rotation, scale, band, order);
        }
    }

    private static Vector2 Layout(Font font, string text, float size, Color color, bool markup, float wrapWidth, float lineSpacing)
    {
        s_rich.Parse(text, color, markup);
        s_pieceCount = 0;
        s_lineCount = 1;
        s_lineWidths[0] = 0f;
        float x = 0f;
        for (int r = 0; r < s_rich.runCount; r++)
        {
            var run = s_rich[r];
            int p = run.start, end = run.start + run.length;
            while (p < end)
            {
                if (text[p] == '\n') { NewLine(ref x); p++; continue; }
                if (text[p] == '\r') { p++; continue; }
                // One word with its leading spaces.
                int q = p;
                while (q < end && text[q] == ' ') q++;
                while (q < end && text[q] != ' ' && text[q] != '\n' && text[q] != '\r') q++;
                float w = font.Measure(text, p, q - p, size).X;
                if (x > 0f && x + w > wrapWidth + 0.01f)
                {
                    NewLine(ref x);
                    while (p < q && text[p] == ' ') p++; // a wrapped line starts at its word
                    if (p == q) continue;
                    w = font.Measure(text, p, q - p, size).X;
                }
                AddPiece(p, q - p, x, w, run.color);
                x += w;
                s_lineWidths[s_lineCount - 1] = x;
                p = q;
            }
        }
        float widest = 0f;
        for (int l = 0; l < s_lineCount; l++) widest = MathF.Max(widest, s_lineWidths[l]);
        float height = (s_lineCount - 1) * font.LineHeight(size) * lineSpacing + font.LineHeight(size);
        return new Vector2(widest, height);
    }

    private static void NewLine(ref float x)
    {
        if (s_lineCount == s_lineWidths.Length) Array.Resize(ref s_lineWidths, s_lineWidths.Length * 2);
        s_lineWidths[s_lineCount++] = 0f;
        x = 0f;
    }

    private static void AddPiece(int start, int length, float x, float width, Color color)
    {
        int line = s_lineCount - 1;
        if (s_pieceCount > 0)
        {
            ref Piece last = ref s_pieces[s_pieceCount - 1];
            // Words of one run on one line become one item (fewer draw items, kerning kept inside the run).
            if (last.line == line && last.start + last.length == start && last.color == color)
            {
                last.length += length;
                last.width += width;
                return;
            }
        }
        if (s_pieceCount == s_pieces.Length) Array.Resize(ref s_pieces, s_pieces.Length * 2);
        s_pieces[s_pieceCount++] = new Piece { start = start, length = length, line = line, x = x, width = width, color = color };
    }
}
