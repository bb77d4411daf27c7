using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// The game in a window: 540 × 960 to start, resizable, the portrait view letterboxed with black bars,
/// 60 fixed updates a second (each one game frame), vsync. F11 toggles fullscreen.
/// </summary>
internal sealed partial class SwingshotGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly HostOptions _options;
    private readonly Task? _warmUp;
    private readonly HashSet<Keys> _keysDown = new();
    private HostSession? _session;
    private SpriteBatchBackend? _backend;
    private readonly SceneRenderer _renderer = new();
    private readonly DrawList _drawList = new(2048);
    private int _lastShotFrame = -1;
    private bool _firstFramePresented;
    private int _drawnFrame;
    private long _drawStart;

    /// <summary>Process exit code once the window closed.</summary>
    public int exitCode { get; private set; }

    public SwingshotGame(HostOptions options, Task? warmUp = null)
    {
        _options = options;
        _warmUp = warmUp;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        if (options.perfPath is not null) UnthrottleForPerf();
        IsMouseVisible = true;
        Window.Title = "Swingshot";
        Window.AllowUserResizing = true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => FitView();
        Window.KeyDown += (_, e) => OnKey(e.Key, true);
        Window.KeyUp += (_, e) => OnKey(e.Key, false);
        SdlEventWatch.Install();
        FitView();
        _backend = new SpriteBatchBackend(GraphicsDevice);
        _warmUp?.Wait(); // nothing touches the font library until its loading is done
        _session = new HostSession(_options, simulatedRealTime: false);
        var adverts = (DesktopAdverts)_session.adverts;
        // While the advert plays it takes every press; the game under it sees none.
        SdlEventWatch.intercept = e => adverts.isShowing && adverts.HandlePointer(e);
        if (_options.perfPath is not null) StartPerf();
    }

    private void FitView()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Screen.SetWindow(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void OnKey(Keys key, bool down)
    {
        if (down)
        {
            if (!_keysDown.Add(key)) return; // key repeat
            if (key == Keys.F11) { ToggleFullScreen(); return; }
        }
        else if (!_keysDown.Remove(key)) return;
        if (down && Advertisement.isShowing) return; // the advert swallows keys too
        Input.EnqueueKey(key, down);
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = 540;
            _graphics.PreferredBackBufferHeight = 960;
        }
        else
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        _graphics.ApplyChanges();
        FitView();
    }

    protected override void Update(GameTime gameTime)
    {
        var session = _session!;
        if (FrameLimit() is { } limit && session.frame >= limit)
        {
            // Leave once the last frame has been drawn (and saved, for a screenshot).
            if (_drawnFrame >= limit && _options.screenshotPath is null) Exit();
            return;
        }
        session.RunFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _drawStart = GC.GetAllocatedBytesForCurrentThread();
        var device = GraphicsDevice;
        var pp = device.PresentationParameters;
        if (pp.BackBufferWidth != Screen.windowWidth || pp.BackBufferHeight != Screen.windowHeight) FitView();
        try
        {
            // The world, then the interface, then the advert overlay over everything while it plays.
            _renderer.Collect(_drawList);
            if (_session!.adverts is DesktopAdverts ads && ads.isShowing) ads.overlay.Draw(_drawList, FontLibrary.Default);
            var cam = Camera.main;
            _backend!.Render(_drawList, cam is not null && cam ? cam.backgroundColor : Color.Black);
        }
        catch (Exception e)
        {
            // A bad frame of drawing must not close the game; say so once per kind of failure.
            Log.Once("draw:" + e.GetType().Name + e.Message, $"Drawing failed: {e}");
            _backend?.Dispose(); // a batch left open would refuse every later frame
            _backend = new SpriteBatchBackend(GraphicsDevice);
        }
        base.Draw(gameTime);
        _session!.AddDrawAllocations(GC.GetAllocatedBytesForCurrentThread() - _drawStart);
        _drawnFrame = _session.frame;
        if (_options.screenshotPath is not { } shot) return;
        if (FrameLimit() is { } limit && _session.frame >= limit)
        {
            SaveScreenshot(shot);
            Exit();
        }
        else if (_options.screenshotEvery is { } every && _session.frame % every == 0 && _session.frame != _lastShotFrame)
        {
            _lastShotFrame = _session.frame;
            SaveScreenshot(NumberedPath(shot, _session.frame));
        }
    }

    private int? FrameLimit() => _options.frames
        ?? (_options.perfPath is not null ? HostOptions.DefaultPerfFrames
        : _options.screenshotPath is null ? null : HostOptions.DefaultScreenshotFrames);

    private static string NumberedPath(string path, int frame)
    {
        string dir = Path.GetDirectoryName(path) ?? "";
        return Path.Combine(dir, $"{Path.GetFileNameWithoutExtension(path)}-{frame:D6}{Path.GetExtension(path)}");
    }

    private void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        GraphicsDevice.GetBackBufferData(pixels);
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            rgba[i * 4] = pixels[i].R;
            rgba[i * 4 + 1] = pixels[i].G;
            rgba[i * 4 + 2] = pixels[i].B;
            rgba[i * 4 + 3] = 255;
        }
        try
        {
            PngWriter.Save(path, rgba, w, h);
            Log.Info($"Screenshot saved to {path} ({w}x{h}, frame {_session!.frame}).");
        }
        catch (Exception e)
        {
            Log.Error($"Cannot save the screenshot to {path}: {e.Message}");
            exitCode = 1;
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_perf is not null) MeasurePlainFrame();
        if (_firstFramePresented) return;
        _firstFramePresented = true;
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        double ms = (DateTime.Now - started).TotalMilliseconds;
        if (_perf is not null) _perf.firstFrameMs = ms;
        Log.Info($"First frame presented {ms:F0} ms after start.");
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_session is { } s)
        {
            if (_options.reportPath is { } report) s.WriteReport(report);
            if (_options.perfPath is { } perf) WritePerf(perf);
            s.Dispose();
        }
        SdlEventWatch.intercept = null;
        _plain?.Dispose();
        _backend?.Dispose();
        base.OnExiting(sender, args);
    }
}
