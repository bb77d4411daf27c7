/*
 * Times a fixed scene drawn as fast as the loop allows and writes the figures as JSON. LoadContent
 * prepares the sheet, positions, turns, texts and font once, so Draw only submits them. EndDraw
 * takes a timestamp after each present, fills the frame times, and after the last one calls Write
 * and ends the game.
 */
using System.Diagnostics;
using System.Text.Json;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareWindow;

/// <summary>
/// A bare MonoGame window, the baseline of the benchmark table: 540 × 960, no vsync, no fixed step, one sprite sheet
/// of eight small pictures filled on the CPU and drawn as 2,000 sprites, plus 50 texts from a system font, one
/// SpriteBatch, alpha blending: a frame is a handful of draw calls, as a plain program drawing from a sheet makes. After the given frames it writes {frames, frameMsMedian, peakRssMb, firstFrameMs} and exits.
/// </summary>
internal sealed class BareGame : Game
{
    private const int Sprites = 2000, Texts = 50, Size = 48;
    private readonly GraphicsDeviceManager _graphics;
    private readonly int _frames;
    private readonly string _output;
    /// <summary>
    /// Holds gaps between presents, so filling it takes one more present than its length.
    /// </summary>
    private readonly float[] _frameMs;
    private readonly Vector2[] _at = new Vector2[Sprites];
    private readonly float[] _turn = new float[Sprites];
    private readonly string[] _texts = new string[Texts];
    private const int Pictures = 8;
    private Texture2D _sheet = null!;
    private SpriteBatch _batch = null!;
    private FontSystem _fonts = null!;
    private DynamicSpriteFont _font = null!;
    private int _drawn;
    private long _lastPresent;
    private double _firstFrameMs;

    public BareGame(int frames, string output)
    {
        _frames = frames;
        _output = output;
        _frameMs = new float[frames];
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        // Together with vsync off, this keeps the loop from pacing itself; otherwise the median
        // would show the pacing and not the cost.
        IsFixedTimeStep = false;
        Window.Title = "Bare MonoGame window";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // The eight pictures side by side in one sheet, each with a clear margin (no bleeding between them).
        int width = Size * Pictures;
        var pixels = new Color[width * Size];
        for (int k = 0; k < Pictures; k++)
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    bool inside = x >= 4 && y >= 4 && x < Size - 4 && y < Size - 4;
                    // Rows run across the whole sheet, 384 pixels wide: picture 2 at x 5, y 1
                    // lands at 1 * 384 + 2 * 48 + 5 = 485.
                    pixels[y * width + k * Size + x] = inside ? new Color(40 + k * 25, 200 - k * 20, 90 + k * 15) : Color.Transparent;
                }
        _sheet = new Texture2D(GraphicsDevice, width, Size);
        _sheet.SetData(pixels);
        // The fixed seed gives the same layout on every run, which keeps results comparable.
        var rng = new Random(1234);
        for (int i = 0; i < Sprites; i++)
        {
            _at[i] = new Vector2(rng.Next(0, 540), rng.Next(0, 960));
            // Radians, from -0.35 up to 0.35, about 20 degrees either way.
            _turn[i] = (float)(rng.NextDouble() * 0.7 - 0.35);
        }
        // Every fifth text is a level label: 5 gives "LEVEL 6", while 7 gives "-259".
        for (int i = 0; i < Texts; i++) _texts[i] = i % 5 == 0 ? "LEVEL " + (i + 1) : "-" + (i * 37 % 300);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(FindFont()));
        _font = _fonts.GetFont(36);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(47, 155, 224));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        // Sprite 10 takes picture 10 % 8 = 2, at x 96 in the sheet. The origin is the picture's
        // middle, so it turns about its own position.
        for (int i = 0; i < Sprites; i++)
            _batch.Draw(_sheet, _at[i], new Rectangle(i % Pictures * Size, 0, Size, Size), Color.White, _turn[i], new Vector2(Size / 2f), 1f, SpriteEffects.None, 0f);
        // Five columns by ten rows; the last text, 49, sits at (420, 830).
        for (int i = 0; i < Texts; i++)
            _batch.DrawString(_font, _texts[i], new Vector2(20f + (i % 5) * 100f, 20f + (i / 5) * 90f), Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so the timestamp has to come after it to include that
        // time.
        base.EndDraw();
        long now = Stopwatch.GetTimestamp();
        if (_drawn == 0)
        {
            using var self = Process.GetCurrentProcess();
            // Counted from the start of the process, so runtime start-up and content loading are
            // included.
            _firstFrameMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        else if (_drawn <= _frames) _frameMs[_drawn - 1] = (float)Stopwatch.GetElapsedTime(_lastPresent, now).TotalMilliseconds;
        _lastPresent = now;
        // With 3 frames asked for, the first present only sets the starting time, the next three
        // fill slots 0 to 2, and the fourth ends the run.
        if (++_drawn > _frames)
        {
            Write();
            Exit();
        }
    }

    private void Write()
    {
        // Sorts in place, losing the order in time; the median needs only the ranks.
        Array.Sort(_frameMs);
        using var self = Process.GetCurrentProcess();
        using var stream = File.Create(_output);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frames", _frames);
        // For an even count this is the upper of the two middle values: of 4 frames, the third
        // smallest. At least one frame is required.
        w.WriteNumber("frameMsMedian", Math.Round(_frameMs[_frames / 2], 3));
        w.WriteNumber("peakRssMb", Math.Round(self.PeakWorkingSet64 / (1024.0 * 1024.0), 1));
        w.WriteNumber("firstFrameMs", Math.Round(_firstFrameMs, 1));
        w.WriteEndObject();
    }

    private static string FindFont()
    {
        string[] known = { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf" };
        foreach (var path in known) if (File.Exists(path)) return path;
        var psi = new ProcessStartInfo("fc-match", "-f %{file} \"DejaVu Sans:bold\"") { RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(psi)!;
        // Read to the end before waiting, since a child blocked on a full pipe would never exit.
        string found = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return found;
    }
}
