/*
 * Sets up one scene that can be drawn in two ways, so that their costs can be compared. The
 * constructor creates the device, builds the scene, runs one engine frame, and copies the
 * resulting draw list into a flat array. After that, BareFrame replays the array, while
 * EngineFrame, DrawOnly and CollectOnly work on the shared list. DrawOnly draws whatever the last
 * collection left there. Scene and label registrations are static, so the labels must be removed
 * again in Dispose.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;
using Texture = Swingshot.Engine.Texture;

namespace Swingshot.Bench;

/// <summary>
/// A hidden MonoGame device with the engine's scene of 2,000 sprites and 50 texts, and the same frame as plain
/// arrays for a hand-written SpriteBatch loop. Both draw exactly the same quads and texts in the same order into
/// the 540 × 960 window and present, so the GPU's work is inside the measured time.
/// </summary>
public sealed class FrameCostRig : IDisposable
{
    public const int Sprites = 2000, Texts = 50, Width = 540, Height = 960;

    private readonly Game _game;
    private readonly GraphicsDeviceManager _gdm;
    private readonly SpriteBatchBackend _backend;
    private readonly SceneRenderer _renderer = new();
    private readonly DrawList _list = new(4096);
    private readonly SpriteBatch _bareBatch;
    private readonly LabelSource _labels;
    private Texture2D _white = null!;

    // The bare loop's frame: one entry per draw, in draw order.
    private BareItem[] _bare = Array.Empty<BareItem>();

    /// <summary>
    /// One draw with its engine lookups already resolved. A non-null font marks a text, which uses
    /// text and leaves texture, source, origin and flip unset; otherwise it is a textured quad.
    /// </summary>
    private struct BareItem
    {
        public Texture2D? texture;
        public DynamicSpriteFont? font;
        public string? text;
        public Rectangle source;
        public Vector2 position, origin, scale;
        public float rotation;
        public Color color;
        public SpriteEffects flip;
    }

    public GraphicsDevice device => _game.GraphicsDevice;

    public FrameCostRig()
    {
        _game = new Game();
        _gdm = new GraphicsDeviceManager(_game)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        _game.RunOneFrame(); // creates the device and sizes the window as a running game would
        Screen.SetWindow(Width, Height);
        _backend = new SpriteBatchBackend(device);
        _bareBatch = new SpriteBatch(device);
        _labels = new LabelSource(FontLibrary.Default);
        BuildScene();
        // Registered before the first collection, so that the labels are in the list the bare
        // frame is copied from.
        SceneRenderer.AddSource(_labels);
        // Fills _list, which CaptureBareFrame reads next; swapping the two would capture an empty
        // frame.
        EngineFrame();
        CaptureBareFrame();
    }

    private static void BuildScene()
    {
        SceneManager.Reset();
        SceneManager.Register("FrameCost", 0, _ =>
        {
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            // Half the view's height in world units. The half width follows from the window: 9.75
            // × 540 / 960, about 5.48.
            cam.orthographicSize = 9.75f;
            // A fixed seed, so each run measures the same scene.
            var rng = new Random(1234);
            var sprites = new Sprite[8];
            for (int k = 0; k < sprites.Length; k++)
            {
                var c = new PixelCanvas(48, 48);
                c.FillRoundedRect(4, 4, 40, 40, 8 + k, new Color(40 + k * 25, 200 - k * 20, 90 + k * 15)).Shade(ShadeSide.Right, 6, new Color(0, 0, 0, 60)).Outline(new Color(20, 20, 30), 2);
                sprites[k] = c.ToSprite("art" + k, new Vector2(0.5f, 0f), 64f);
            }
            for (int i = 0; i < Sprites; i++)
            {
                var go = new GameObject("s" + i);
                // Inside the view (±5.4 × ±9.75), so both loops draw all 2,000.
                go.transform.localPosition = new Vector3((float)(rng.NextDouble() * 9.6 - 4.8), (float)(rng.NextDouble() * 18 - 9.5), 0f);
                go.transform.localEulerZ = (float)(rng.NextDouble() * 40 - 20);
                // Every other sprite is mirrored by a negative x scale.
                if (i % 2 == 0) go.transform.localScale = new Vector3(-1f, 1f, 1f);
                var r = go.AddComponent<SpriteRenderer>();
                r.sprite = sprites[i % sprites.Length];
                // Ten random orders, unrelated to the order of creation, give the sort real work
                // to do.
                r.sortingOrder = rng.Next(0, 10);
            }
        });
        SceneManager.LoadNow("FrameCost");
        new GameLoop(simulatedRealTime: true).Tick();
    }

    /// <summary>The engine's frame: collect through the camera, sort, draw with the backend, present.</summary>
    public void EngineFrame()
    {
        _renderer.Collect(_list);
        // Needs a main camera, which BuildScene adds to the scene.
        _backend.Render(_list, Camera.main!.backgroundColor);
        device.Present();
    }

    /// <summary>The backend's drawing of the list collected last, without collecting again.</summary>
    public void DrawOnly()
    {
        _backend.Render(_list, Camera.main!.backgroundColor);
        device.Present();
    }

    /// <summary>Collect and sort only (no device work).</summary>
    public int CollectOnly()
    {
        _renderer.Collect(_list);
        // Returning the count gives the benchmark a result to consume.
        return _list.count;
    }

    /// <summary>The hand-written loop: the same draws from plain arrays.</summary>
    public void BareFrame()
    {
        var full = new Viewport(0, 0, Width, Height);
        device.Viewport = full;
        device.Clear(Color.Black);
        // The clear covers the window in black, then drawing is confined to the screen's view
        // rectangle. Positions from here on are relative to that rectangle.
        device.Viewport = new Viewport(Screen.viewX, Screen.viewY, Screen.width, Screen.height);
        _bareBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        // The background is a white texture stretched over the view and tinted with the camera's
        // colour.
        _bareBatch.Draw(_white, new Rectangle(0, 0, Screen.width, Screen.height), Camera.main!.backgroundColor);
        var items = _bare;
        for (int i = 0; i < items.Length; i++)
        {
            // Taken by reference, since copying a struct this large for every draw would add to
            // the measured time.
            ref readonly BareItem b = ref items[i];
            if (b.font is not null) b.font.DrawText(_bareBatch, b.text!, b.position, b.color, b.rotation, Vector2.Zero, b.scale);
            else _bareBatch.Draw(b.texture!, b.position, b.source, b.color, b.rotation, b.origin, b.scale, b.flip, 0f);
        }
        _bareBatch.End();
        // Deferred mode submits its sprites in End, so the full viewport may only come back after
        // it.
        device.Viewport = full;
        device.Present();
    }

    public int itemCount => _list.count;

    /// <summary>
    /// Copies the collected list into _bare, resolving textures, fonts and strings once, so that
    /// BareFrame pays for none of this work while it is timed.
    /// </summary>
    private void CaptureBareFrame()
    {
        _white = _backend.GetTexture(Texture.white);
        // Sorted(i) must give the final draw order, because BareFrame draws the array from front
        // to back without sorting.
        _list.Sort();
        _bare = new BareItem[_list.count];
        for (int i = 0; i < _list.count; i++)
        {
            ref readonly DrawItem it = ref _list.Sorted(i);
            ref BareItem b = ref _bare[i];
            // BlendState.AlphaBlend expects colours already multiplied by their alpha.
            b.color = it.color.Premultiply();
            b.position = it.position;
            b.rotation = it.rotation;
            b.scale = it.scale;
            if (it.kind == DrawItemKind.Quad)
            {
                b.texture = _backend.GetTexture(it.texture!);
                b.source = it.source;
                b.origin = it.origin;
                b.flip = it.flip;
            }
            else
            {
                // Every item that isn't a quad must carry a TrueTypeFont; another font type would
                // throw here.
                var ttf = (TrueTypeFont)it.font!;
                int px = SpriteBatchBackend.RasterSize(it.size * it.scale.Y);
                b.font = ttf.AtSize(px);
                // A text item is a slice of a longer string. Cutting it here keeps the allocation
                // out of the measured loop.
                b.text = it.text!.Substring(it.start, it.length);
                // Glyphs are rasterised at a whole pixel size, and the scale makes up the
                // difference. If size 36 were rasterised at 40, the factor would be 0.9 and the
                // text would still come out 36 high.
                b.scale = it.scale * (it.size / px);
            }
        }
    }

    public void Dispose()
    {
        // The source list is static and would otherwise keep this rig's labels for the next
        // renderer.
        SceneRenderer.RemoveSource(_labels);
        _backend.Dispose();
        _bareBatch.Dispose();
        _game.Dispose();
    }

    /// <summary>Fifty labels: a coin counter, level texts and damage numbers.</summary>
    private sealed class LabelSource : IDrawSource
    {
        private readonly Font _font;
        private readonly string[] _texts = new string[Texts];
        public LabelSource(Font font)
        {
            _font = font;
            for (int i = 0; i < Texts; i++) _texts[i] = i % 5 == 0 ? "LEVEL " + (i + 1) : "-" + (i * 37 % 300);
        }
        public void Collect(DrawList list, in DrawContext context)
        {
            for (int i = 0; i < Texts; i++)
            {
                // Five columns 100 apart and ten rows 90 apart: label 7 is in column 2, row 1, at
                // (220, 110).
                var at = Matrix.CreateTranslation(20f + (i % 5) * 100f, 20f + (i / 5) * 90f, 0f);
                TextLayout.Draw(list, _font, _texts[i], 36f, Color.White, TextAlignment.UpperLeft, new Vector2(100f, 40f), at,
                    DrawList.ScreenBand(0), 0, markup: false);
            }
        }
    }
}
