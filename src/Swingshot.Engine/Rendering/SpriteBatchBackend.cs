using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// Draws a sorted <see cref="DrawList"/> with MonoGame's <c>SpriteBatch</c> into the letterboxed view: the bars are
/// cleared black, the view cleared to the background colour (filled, where it is see-through), then every item in order (deferred batching,
/// premultiplied alpha blending, smooth sampling; textures marked <see cref="Texture.pixelated"/> switch to point
/// sampling). An interface layer that shows alike frame after frame is laid from a picture kept of it
/// (<see cref="ScreenLayerCache"/>), and so is the world's leading run that stayed as it was (<see cref="BackdropCache"/>:
/// the sky). Textures are uploaded on first use and again when their version changes, premultiplied on the way
/// (<see cref="TextureUploads{TGpu}"/>).
/// This and the desktop host are the only code that touches the graphics device.
/// </summary>
public sealed class SpriteBatchBackend : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureUploads<Texture2D> _textures;
    private SamplerState? _sampler;
    private int _frame;
    private float _fill;
    private BlendState _blend = BlendState.AlphaBlend;
    private bool _clearedBackground, _opaquePass;
    private readonly DrawPlan _plan = new();
    private readonly GlyphRecorder _glyphs;
    private readonly ScreenLayerCache _layer = new();
    private readonly BackdropCache _backdrop = new();
    private RenderTarget2D? _layerTarget, _backTarget;
    private Rectangle _layerBox, _backBox;
    private QuadBounds _quadBox;
    private bool _boxing;
    private Matrix? _shift;


    /// <summary>Textures uploaded so far (first uploads and re-uploads).</summary>
    public int uploads => _textures.uploads;

    /// <summary>Bytes of the pixel buffers behind the textures uploaded so far (their CPU copies).</summary>
    public long uploadedBytes => _textures.uploadedBytes;

    /// <summary>Bytes of the buffer textures are premultiplied into on their way up.</summary>
    public long scratchBytes => _textures.scratchBytes;

    /// <summary>Items drawn by the last <see cref="Render"/>.</summary>
    public int itemsDrawn { get; private set; }

    /// <summary>Screens of pixels the last <see cref="Render"/>'s quads covered (quad area over view area; a cleared
    /// background is no quad).</summary>
    public float fillScreens { get; private set; }

    /// <summary>The batch, for hosts that draw something of their own after the list (debug overlays).</summary>
    public SpriteBatch batch => _batch;

    /// <summary>Large opaque quads go first in a pass of their own without blending (the default). Off, everything
    /// is drawn in order in one blended pass: the same picture with one blend state, for a frame that must come up
    /// quickly (the first ones, before the rasteriser has met the second state).</summary>
    public bool opaqueFirst = true;

    /// <summary>When set, <see cref="Render"/> draws into this target instead of the window (offscreen frames,
    /// screenshots, benchmarks) and leaves the window's back buffer alone.</summary>
    public RenderTarget2D? target;

    /// <summary>Creates the batch on a device.</summary>
    public SpriteBatchBackend(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _glyphs = new GlyphRecorder(device);
        _textures = new TextureUploads<Texture2D>(new MonoGameTextures(device));
    }

    /// <summary>Clears the bars black and the view (<see cref="Screen"/>'s letterbox) to <paramref name="background"/>
    /// and draws <paramref name="list"/> (sorted first if needed).</summary>
    public void Render(DrawList list, Color background)
    {
        var pp = _device.PresentationParameters;
        var full = target is null ? new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight) : new Viewport(0, 0, target.Width, target.Height);
        var view = new Viewport(Screen.viewX, Screen.viewY, Math.Min(Screen.width, full.Width), Math.Min(Screen.height, full.Height));
        list.Sort();
        _plan.Build(list, view.Width, view.Height);
        var use = _layer.Decide(list, _plan, view.Width, view.Height);
        var back = _backdrop.Decide(list, _plan, view.Width, view.Height, background, allowed: opaqueFirst);
        if (back == ScreenLayerCache.Use.Build) BuildBackdrop(list, view.Width, view.Height, background);
        if (use == ScreenLayerCache.Use.Build) BuildLayer(list, view.Width, view.Height);
        if (target is not null || use == ScreenLayerCache.Use.Build || back == ScreenLayerCache.Use.Build) _device.SetRenderTarget(target);
        int from = back == ScreenLayerCache.Use.Direct ? 0 : _backdrop.end;
        _device.Viewport = full;
        bool bars = view.X != 0 || view.Y != 0 || view.Width != full.Width || view.Height != full.Height;
        if (bars || background.A != 255) _device.Clear(Color.Black);
        _device.Viewport = view;
        // An opaque background is a clear of the view: far cheaper than any quad.
        _clearedBackground = background.A == 255;
        if (_clearedBackground) ViewportClear.Clear(_device, background, !bars);
        _opaquePass = opaqueFirst || !_clearedBackground; // a see-through background is filled in that pass
        if (_opaquePass) DrawOpaqueFirst(list, background, view.Width, view.Height, from, from > 0);
        else _fill = 0f;
        Begin(SamplerState.LinearClamp, BlendState.AlphaBlend);
        DrawItems(list, planned: true, view.Width, view.Height, from, use == ScreenLayerCache.Use.Direct ? list.count : _layer.first);
        if (use != ScreenLayerCache.Use.Direct) Lay(_layerTarget, _layerBox, Point.Zero);
        _batch.End();
        itemsDrawn = list.count - _plan.skipped;
        fillScreens = _fill / Math.Max(1f, (float)view.Width * view.Height);
        _device.Viewport = full;
        if (target is not null) _device.SetRenderTarget(null);
        if (++_frame % 600 == 0) ReleaseDead();
    }

    // The interface layer, drawn as it would be over the world but into a clear picture of its own: premultiplied
    // colours blended over nothing are what they would add over anything, so laying the picture over the world
    // with the same blending gives the frame as drawn directly (exactly where one item covers a pixel).
    private void BuildLayer(DrawList list, int w, int h)
    {
        StartKept(ref _layerTarget, new Rectangle(0, 0, w, h), Color.Transparent);
        Begin(SamplerState.LinearClamp, BlendState.AlphaBlend);
        DrawItems(list, planned: true, w, h, _layer.first, list.count);
        _batch.End();
        _layerBox = EndKept(w, h);
        _ = _layer.Worth((float)_layerBox.Width * _layerBox.Height, _fill); // a layer not worth it is still laid this once
    }

    // The world's leading run as it was last frame, drawn over the background colour as the frame would draw it
    // (its covers first, unblended, then the rest in order).
    private void BuildBackdrop(DrawList list, int w, int h, Color background)
    {
        _backBox = RunBox(list, _backdrop.end, w, h);
        StartKept(ref _backTarget, _backBox, background); // a picture only as large as the run's box (the sky's)
        _clearedBackground = true; // the picture was cleared to it (the background is opaque when a run is kept)
        DrawOpaqueFirst(list, background, w, h, 0, false, _backdrop.end);
        float covers = _fill;
        Begin(SamplerState.LinearClamp, BlendState.AlphaBlend);
        DrawItems(list, planned: true, w, h, 0, _backdrop.end);
        _batch.End();
        _fill += covers;
        EndKept(w, h);
        _ = _backdrop.Worth(_fill, (float)w * h);
    }

    // The whole pixels of the view around the quads the first end items draw (the whole view when one is text).
    private Rectangle RunBox(DrawList list, int end, int w, int h)
    {
        var box = QuadBounds.Empty;
        for (int i = 0; i < end; i++)
        {
            if (_plan.ModeOf(i) == DrawPlan.Mode.Skipped) continue;
            if (list.Sorted(i).kind != DrawItemKind.Quad) return new Rectangle(0, 0, w, h);
            box = QuadBounds.Union(in box, in _plan.BoundsOf(i));
        }
        var pixels = box.TouchedPixels(w, h);
        return pixels.IsEmpty ? new Rectangle(0, 0, 1, 1) : pixels;
    }

    // Points the device at a kept picture of the view's area (made or remade at its size) cleared to clear, and
    // starts the box.
    // OpenGL draws into a texture the other way up from the window: an edge lying on a row of pixel centres would
    // take the row on its other side, and the colours between texels would shift. A kept picture is drawn upside
    // down, which puts every corner where it lies in the window, and laid back the right way up.
    private void StartKept(ref RenderTarget2D? kept, Rectangle area, Color clear)
    {
        int w = area.Width, h = area.Height;
        if (kept is null || kept.Width != w || kept.Height != h)
        {
            kept?.Dispose();
            kept = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            LoadCounter.Count(); // a new picture on the GPU: a load, as a texture's first upload is
        }
        _device.SetRenderTarget(kept);
        _device.Viewport = new Viewport(0, 0, w, h);
        _device.Clear(clear);
        _fill = 0f;
        _glyphs.ResetBox();
        _boxing = true;
        _quadBox = QuadBounds.Empty;
        _shift = Matrix.CreateTranslation(-area.X, -area.Y, 0f) * Matrix.CreateScale(1f, -1f, 1f) * Matrix.CreateTranslation(0f, h, 0f);
    }

    // The whole pixels around what was drawn into the kept picture.
    private Rectangle EndKept(int w, int h)
    {
        _shift = null;
        _boxing = false;
        var glyphs = _glyphs.box;
        return QuadBounds.Union(in _quadBox, in glyphs).TouchedPixels(w, h);
    }

    // A kept picture's box into the view, texel for pixel (the batch already begun); the picture's corner lies at
    // the view's at.
    private void Lay(RenderTarget2D? kept, Rectangle box, Point at)
    {
        if (kept is null || box.IsEmpty) return;
        UseSampler(pixelated: true);
        var source = new Rectangle(box.X - at.X, kept.Height - (box.Bottom - at.Y), box.Width, box.Height);
        _batch.Draw(kept, box, source, Color.White, 0f, Vector2.Zero, SpriteEffects.FlipVertically, 0f);
        _fill += (float)box.Width * box.Height;
    }


    /// <summary>Draws the items of a sorted list into the current viewport without clearing.</summary>
    public void Draw(DrawList list)
    {
        list.Sort();
        var vp = _device.Viewport;
        Begin(SamplerState.LinearClamp, BlendState.AlphaBlend);
        DrawItems(list, planned: false, vp.Width, vp.Height, 0, list.count);
        _batch.End();
        itemsDrawn = list.count;
    }

    /// <summary>The plan of the last <see cref="Render"/>: what it skipped and what it drew first.</summary>
    public DrawPlan plan => _plan;

    // A see-through background where no full-width cover lies (an opaque one is cleared), then the covers nothing
    // earlier overlaps, unblended.
    private void DrawOpaqueFirst(DrawList list, Color background, int w, int h, int from, bool layBackdrop, int to = int.MaxValue)
    {
        var white = GetTexture(Texture.white);
        Color bg = background.Premultiply();
        _fill = 0f;
        Begin(SamplerState.LinearClamp, background.A == 255 ? BlendState.Opaque : BlendState.AlphaBlend);
        for (int b = 0; b < _plan.backgroundBands && !_clearedBackground; b++)
        {
            var (top, bottom) = _plan.BackgroundBand(b);
            int y0 = (int)MathF.Floor(top), y1 = (int)MathF.Ceiling(bottom);
            _batch.Draw(white, new Rectangle(0, y0, w, y1 - y0), bg);
            _fill += (float)w * (y1 - y0);
        }
        if (background.A != 255) { _batch.End(); Begin(SamplerState.LinearClamp, BlendState.Opaque); }
        if (layBackdrop) Lay(_backTarget, _backBox, _backBox.Location); // its whole picture: the run over the background colour
        for (int i = from; i < Math.Min(to, list.count); i++)
        {
            var mode = _plan.ModeOf(i);
            if (mode is not (DrawPlan.Mode.OpaqueFirst or DrawPlan.Mode.SplitFirst)) continue;
            ref readonly DrawItem it = ref list.Sorted(i);
            var tex = it.texture ?? Texture.white;
            UseSampler(tex.pixelated);
            var source = _plan.SourceOf(i);
            var origin = _plan.OriginOf(i);
            ref readonly var b = ref _plan.BoundsOf(i);
            if (mode == DrawPlan.Mode.SplitFirst)
            {
                int upper = _plan.UpperRows(i); // its lower rows now, the rest in order
                source = new Rectangle(source.X, source.Y + upper, source.Width, source.Height - upper);
                origin.Y -= upper;
                _fill += new QuadBounds(b.minX, b.minY + upper * it.scale.Y, b.maxX, b.maxY).VisibleArea(w, h);
            }
            else _fill += b.VisibleArea(w, h);
            if (_boxing) _quadBox = QuadBounds.Union(in _quadBox, in b);
            _batch.Draw(GetTexture(tex), it.position, source, it.color.Premultiply(), it.rotation, origin, it.scale, it.flip, 0f);
        }
        _batch.End();
    }

    /// <summary>The GPU copy of <paramref name="tex"/>, uploaded (premultiplied) when missing or out of date; a first
    /// upload counts as a load.</summary>
    public Texture2D GetTexture(Texture tex) => _textures.Get(tex);

    private void Begin(SamplerState sampler, BlendState blend)
    {
        _sampler = sampler;
        _blend = blend;
        _batch.Begin(SpriteSortMode.Deferred, blend, sampler, DepthStencilState.None, RasterizerState.CullNone, null, _shift);
    }

    private void UseSampler(bool pixelated)
    {
        var want = pixelated ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (ReferenceEquals(want, _sampler)) return;
        _batch.End();
        Begin(want, _blend);
    }

    private void DrawItems(DrawList list, bool planned, int w, int h, int from, int to)
    {
        _glyphs.Clear();
        for (int turn = 0; turn < list.count; turn++)
        {
            int i = planned ? _plan.DrawnAt(turn) : turn;
            if (i < from || i >= to) continue; // a kept picture's run, in the order of the whole frame
            var mode = planned ? _plan.ModeOf(i) : DrawPlan.Mode.Blended;
            if (!_opaquePass && mode is DrawPlan.Mode.OpaqueFirst or DrawPlan.Mode.SplitFirst) mode = DrawPlan.Mode.Blended;
            if (mode is not (DrawPlan.Mode.Blended or DrawPlan.Mode.SplitFirst)) continue;
            ref readonly DrawItem it = ref list.Sorted(i);
            if (it.kind == DrawItemKind.Quad)
            {
                var tex = it.texture ?? Texture.white;
                UseSampler(tex.pixelated);
                var source = planned ? _plan.SourceOf(i) : it.source;
                var origin = planned ? _plan.OriginOf(i) : it.origin;
                if (mode == DrawPlan.Mode.SplitFirst)
                {
                    int upper = _plan.UpperRows(i);
                    source = new Rectangle(source.X, source.Y, source.Width, upper);
                    ref readonly var b = ref _plan.BoundsOf(i);
                    _fill += new QuadBounds(b.minX, b.minY, b.maxX, b.minY + upper * it.scale.Y).VisibleArea(w, h);
                }
                else if (planned) _fill += _plan.BoundsOf(i).VisibleArea(w, h);
                if (_boxing) _quadBox = QuadBounds.Union(in _quadBox, in _plan.BoundsOf(i));
                _batch.Draw(GetTexture(tex), it.position, source, it.color.Premultiply(), it.rotation, origin, it.scale, it.flip, 0f);
            }
            else if (it.font is not null && it.text is not null && it.length > 0)
            {
                UseSampler(false);
                DrawText(_batch, in it, _glyphs);
            }
        }
    }

    /// <summary>Draws a text item through <paramref name="batch"/> (already begun), glyphs from this backend's textures;
    /// with a <paramref name="recorder"/>, a line it kept is drawn from its glyphs instead of laid out again.</summary>
    internal void DrawText(SpriteBatch batch, in DrawItem it, GlyphRecorder? recorder = null)
    {
        Color color = it.color.Premultiply();
        if (it.font is TrueTypeFont ttf)
        {
            if (recorder is not null && recorder.TryRedraw(batch, in it, color)) return;
            // Rasterise near the size it lands on screen so glyphs stay sharp, then scale the small remainder.
            int px = RasterSize(it.size * it.scale.Y);
            float k = it.size / px;
            var seg = new StringSegment(it.text!, it.start, Math.Min(it.length, it.text!.Length - it.start));
            ttf.NoteDrawn(it.text!, it.start, it.length, px); // a glyph's first draw rasterises it: a load
            if (recorder is null)
            {
                ttf.AtSize(px).DrawText(batch, seg, it.position, color, it.rotation, Vector2.Zero, it.scale * k);
                return;
            }
            recorder.Begin(batch, in it);
            ttf.AtSize(px).DrawText(recorder, seg, it.position, color, it.rotation, Vector2.Zero, it.scale * k);
            recorder.End();
        }
        else if (it.font is PixelFont pf)
        {
            Texture2D atlas = GetTexture(pf.atlas);
            float unit = it.size / PixelFont.UnitsPerEm;
            float cos = MathF.Cos(it.rotation), sin = MathF.Sin(it.rotation);
            var glyphScale = it.scale * (unit / PixelFont.TexelsPerUnit);
            float y = PixelFont.TopPadding * unit * it.scale.Y;
            float x = 0f;
            int end = Math.Min(it.text!.Length, it.start + it.length);
            for (int i = it.start; i < end; i++)
            {
                char c = it.text[i];
                int adv = pf.Advance(c);
                if (c != ' ' && adv > 0)
                {
                    var g = pf.GetGlyph(c);
                    var at = it.position + new Vector2(x * cos - y * sin, x * sin + y * cos);
                    batch.Draw(atlas, at, g.source, color, it.rotation, Vector2.Zero, glyphScale, SpriteEffects.None, 0f);
                    if (_boxing) _glyphs.Extend(atlas, at, g.source, it.rotation, glyphScale);
                }
                x += adv * unit * it.scale.X;
            }
        }
    }

    /// <summary>The whole pixel size text of <paramref name="onScreen"/> pixels is rasterised at: exact up to 24 px,
    /// then in steps of about 8 %, at most 256. Text that grows or shrinks in an animation thus reuses a few sizes
    /// instead of filling the glyph atlas with a new size every frame.</summary>
    internal static int RasterSize(float onScreen)
    {
        if (!(onScreen > 1f)) return 1;
        if (onScreen <= 24f) return (int)MathF.Round(onScreen);
        const float step = 1.08f;
        float n = MathF.Round(MathF.Log(onScreen / 24f) / MathF.Log(step));
        return Math.Min(256, (int)MathF.Round(24f * MathF.Pow(step, n)));
    }

    private void ReleaseDead() => _textures.ReleaseDead();

    /// <inheritdoc />
    public void Dispose()
    {
        _textures.FreeAll();
        _layerTarget?.Dispose();
        _backTarget?.Dispose();
        _batch.Dispose();
    }
}
