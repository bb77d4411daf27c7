using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// Draws a line of text's glyphs through a batch and keeps them, so the same line drawn again at another place or
/// in another colour (the eight copies of an outline, then the face) is drawn from them without laying it out
/// anew: the glyphs land where a fresh layout would put them, moved with the line. Remembers the last few lines of
/// one frame; <see cref="Clear"/> forgets them.
/// </summary>
internal sealed class GlyphRecorder : IFontStashRenderer
{
    private const int Lines = 8;

    private struct Glyph
    {
        public Texture2D texture;
        public Vector2 offset; // from the line's position
        public Rectangle? source;
        public float rotation;
        public Vector2 scale;
    }

    private struct Line
    {
        public Font font;
        public string text;
        public int start, length, first, count;
        public float size, rotation;
        public Vector2 scale;
    }

    private readonly GraphicsDevice _device;
    private readonly Line[] _lines = new Line[Lines];
    private Glyph[] _glyphs = new Glyph[256];
    private int _lineCount, _nextLine, _glyphCount;
    private SpriteBatch? _batch;
    private Vector2 _origin;
    private float _minX, _minY, _maxX, _maxY;

    /// <summary>The box around every glyph drawn since <see cref="ResetBox"/> (empty when none was), view pixels.</summary>
    public QuadBounds box => new(_minX, _minY, _maxX, _maxY);

    /// <summary>Starts a new <see cref="box"/>.</summary>
    public void ResetBox()
    {
        _minX = _minY = float.MaxValue;
        _maxX = _maxY = float.MinValue;
    }

    /// <summary>Widens <see cref="box"/> to a glyph's quad (a turned one by the circle around it).</summary>
    public void Extend(Texture2D texture, Vector2 pos, Rectangle? src, float rotation, Vector2 scale)
    {
        float w = (src?.Width ?? texture.Width) * scale.X, h = (src?.Height ?? texture.Height) * scale.Y;
        float x0 = pos.X, y0 = pos.Y, x1 = pos.X + w, y1 = pos.Y + h;
        if (rotation != 0f)
        {
            float r = MathF.Sqrt(w * w + h * h);
            (x0, y0, x1, y1) = (pos.X - r, pos.Y - r, pos.X + r, pos.Y + r);
        }
        _minX = MathF.Min(_minX, MathF.Min(x0, x1));
        _minY = MathF.Min(_minY, MathF.Min(y0, y1));
        _maxX = MathF.Max(_maxX, MathF.Max(x0, x1));
        _maxY = MathF.Max(_maxY, MathF.Max(y0, y1));
    }

    public GlyphRecorder(GraphicsDevice device)
    {
        _device = device;
        ResetBox();
    }

    /// <inheritdoc />
    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Forgets the lines kept (the start of a frame).</summary>
    public void Clear()
    {
        _lineCount = _nextLine = _glyphCount = 0;
    }

    /// <summary>Draws <paramref name="it"/>'s glyphs again if its line was kept: true when it was.</summary>
    public bool TryRedraw(SpriteBatch batch, in DrawItem it, Color color)
    {
        for (int l = 0; l < _lineCount; l++)
        {
            ref readonly Line line = ref _lines[l];
            if (!ReferenceEquals(line.font, it.font) || !ReferenceEquals(line.text, it.text) || line.start != it.start
                || line.length != it.length || line.size != it.size || line.rotation != it.rotation || line.scale != it.scale) continue;
            for (int g = line.first; g < line.first + line.count; g++)
            {
                ref readonly Glyph q = ref _glyphs[g];
                batch.Draw(q.texture, it.position + q.offset, q.source, color, q.rotation, Vector2.Zero, q.scale, SpriteEffects.None, 0f);
                Extend(q.texture, it.position + q.offset, q.source, q.rotation, q.scale);
            }
            return true;
        }
        return false;
    }

    /// <summary>Starts keeping the glyphs of <paramref name="it"/>'s line while they are drawn through <paramref name="batch"/>.</summary>
    public void Begin(SpriteBatch batch, in DrawItem it)
    {
        if (_lineCount < Lines) _lineCount++;
        ref Line line = ref _lines[_nextLine];
        line.font = it.font!;
        line.text = it.text!;
        line.start = it.start;
        line.length = it.length;
        line.size = it.size;
        line.rotation = it.rotation;
        line.scale = it.scale;
        line.first = _glyphCount;
        line.count = 0;
        _batch = batch;
        _origin = it.position;
    }

    /// <summary>Stops keeping glyphs.</summary>
    public void End()
    {
        _nextLine = (_nextLine + 1) % Lines;
        _batch = null;
    }

    /// <inheritdoc />
    public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
    {
        _batch!.Draw(texture, pos, src, color, rotation, Vector2.Zero, scale, SpriteEffects.None, depth);
        Extend(texture, pos, src, rotation, scale);
        if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[_glyphCount++] = new Glyph { texture = texture, offset = pos - _origin, source = src, rotation = rotation, scale = scale };
        _lines[_nextLine].count++;
    }
}
