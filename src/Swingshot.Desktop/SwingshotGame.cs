using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// The game in a window: fitted to the screen on the first start and where the player left it afterwards,
/// resizable, the portrait view letterboxed with black bars, 60 fixed updates a second (each one game frame),
/// vsync. F11 or Alt+Enter toggles fullscreen, coming back to the window the player had.
/// </summary>
internal sealed partial class SwingshotGame : Game, IWindowSystem
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly HostOptions _options;
    private readonly Task<HostSession> _sessionReady;
    private readonly Task<byte[]> _icon;
    private const int IconSize = 64;
    private bool _beforeLoop;
    private readonly HashSet<Keys> _keysDown = new();
    private HostSession? _session;
    private SpriteBatchBackend? _backend;
    private readonly SceneRenderer _renderer = new();
    private readonly DrawList _drawList = new(2048);
    private int _lastShotFrame = -1;
    private bool _firstFramePresented;
    private int _drawnFrame;
    private long _drawStart;
    private readonly WindowKeeper _keeper;
    private double _resizeSettleAt = -1;
    private bool _audioLogged;
    private const double ResizeSettleSeconds = 0.5;
    private readonly GamepadKeys _gamepad = new();
    private readonly Action<Keys, bool> _padKey;

    /// <summary>True once the window and the game are up (a failure after that is no window failure).</summary>
    public bool started => _session is not null;

    /// <summary>Process exit code once the window closed.</summary>
    public int exitCode { get; private set; }

    /// <summary>The game in a window over the session <paramref name="sessionReady"/> sets up (it is started here, and
    /// runs while the window comes up).</summary>
    public SwingshotGame(HostOptions options, Task<HostSession> sessionReady)
    {
        _options = options;
        _sessionReady = sessionReady;
        _padKey = OnPadKey;
        _keeper = new WindowKeeper(this);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false; // the first frame is drawn at once, not after a step's sleep (see EndDraw)
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        if (options.perfPath is not null) UnthrottleForPerf();
        IsMouseVisible = true;
        Window.Title = "Swingshot";
        Window.AllowUserResizing = true;
        sessionReady.Start(); // on a worker, while Run brings the window up
        _icon = Task.Run(() => AppIcon.Rgba(IconSize)); // painted meanwhile too
        // and the first frame's generic code compiled, on a worker of its own: nothing waits for it.
        _ = Task.Run(StartupWarmUp.Run);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => { FitView(); NoteResize(); };
        Activated += (_, _) => Application.ReportFocus(true);
        Deactivated += (_, _) =>
        {
            _keysDown.Clear(); // their releases go to the other window (an Alt of Alt+Tab would stay held)
            Application.ReportFocus(false);
        };
        Window.KeyDown += (_, e) => OnKey(e.Key, true);
        Window.KeyUp += (_, e) => OnKey(e.Key, false);
        SdlEventWatch.Install();
        X11Errors.Install();
        // A vibration rumbles the first gamepad too (nothing happens without one).
        Device.rumble.motor = strength => GamePad.SetVibration(PlayerIndex.One, strength, strength);
        _backend = new SpriteBatchBackend(GraphicsDevice);
        // The session (the save, the texts, the loading screen) was set up on a worker while the window came up.
        _session = _sessionReady.GetAwaiter().GetResult();
        Input.SetDevice(InputDevice.Mouse); // a desktop player holds a mouse until they press something else
        SceneManager.collectWhileLoading = true; // the loading screen's painting never piles up in the window's memory
        // A player's window never waits for the loading's painting; a run scripted by frame numbers keeps a slice a frame,
        // so its frames fall where they always did.
        SceneManager.workOnWorker = !_options.scriptedByFrames;
        AudioSystem.freeSamplesOnLoad = true; // OpenAL's buffers are the sounds' only copies
        SetIcon();
        PlaceWindow();
        FitView();
        var adverts = (DesktopAdverts)_session.adverts;
        // While the advert plays it takes every press; the game under it sees none.
        SdlEventWatch.intercept = e => adverts.isShowing && adverts.HandlePointer(e);
        if (_options.perfPath is not null) StartPerf();
        if (_options.reportPath is not null) StartCpuMeter();
    }

    private void SetIcon()
    {
        if (!SdlNative.SetWindowIcon(Window.Handle, _icon.GetAwaiter().GetResult(), IconSize, IconSize)) Log.Debug("Window icon not set.");
    }

    private Rectangle[] Screens()
    {
        var screens = SdlNative.UsableScreens();
        if (screens.Length > 0) return screens;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return [new Rectangle(0, 0, mode.Width, mode.Height)];
    }

    // The stored window when it is sound on these screens (the fitted one otherwise), before the first frame.
    // A scripted capture (--screenshot) always takes the reference 540 × 960, so its pictures match on every machine.
    private void PlaceWindow()
    {
        var screens = Screens();
        var placement = _options.screenshotPath is null ? WindowPlacement.Load(screens)
            : new WindowPlacement(screens[0].X + (screens[0].Width - 540) / 2, screens[0].Y, 540, 960, false);
        _keeper.Start(placement, 0);
    }

    // A drag of the window's edge resizes it every frame; the size is stored once the drag has rested a moment.
    private void NoteResize() => _resizeSettleAt = Time.realtimeAsDouble + ResizeSettleSeconds;

    private void StorePlacement()
    {
        if (_options.screenshotPath is not null) return; // a capture leaves the player's window alone
        var stored = _keeper.Current();
        if (stored.IsSound(Screens())) stored.Store();
    }

    Point IWindowSystem.position
    {
        get => Window.Position;
        set => Window.Position = value;
    }

    Point IWindowSystem.size
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    bool IWindowSystem.isFullScreen => _graphics.IsFullScreen;

    void IWindowSystem.GoWindowed(int width, int height)
    {
        _graphics.IsFullScreen = false;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
    }

    void IWindowSystem.GoFullScreen()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _graphics.PreferredBackBufferWidth = mode.Width;
        _graphics.PreferredBackBufferHeight = mode.Height;
        _graphics.IsFullScreen = true;
        _graphics.ApplyChanges();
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
            bool alt = _keysDown.Contains(Keys.LeftAlt) || _keysDown.Contains(Keys.RightAlt);
            if (key == Keys.F11 || (key == Keys.Enter && alt)) { ToggleFullScreen(); return; }
        }
        else if (!_keysDown.Remove(key)) return;
        if (down && Advertisement.isShowing) return; // the advert swallows keys too
        Input.EnqueueKey(key, down);
    }

    private static void OnPadKey(Keys key, bool down)
    {
        if (down && Advertisement.isShowing) return; // the advert swallows the pad too
        Input.EnqueueKey(key, down, InputDevice.Gamepad);
    }

    private void ToggleFullScreen()
    {
        _keeper.ToggleFullScreen(_session?.frame ?? 0);
        FitView();
        _resizeSettleAt = -1;
        if (_session is not null) StorePlacement();
    }

    protected override void BeginRun()
    {
        base.BeginRun();
        _beforeLoop = true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_beforeLoop)
        {
            // MonoGame updates once before its loop begins, a whole game frame that nobody would see: the game's
            // first frame is the one the first tick draws.
            _beforeLoop = false;
            base.Update(gameTime);
            return;
        }
        var session = _session!;
        if (FrameLimit() is { } limit && session.frame >= limit)
        {
            // Leave once the last frame has been drawn (and saved, for a screenshot).
            if (_drawnFrame >= limit && _options.screenshotPath is null) Exit();
            return;
        }
        if (_plainTurn || ShotFrames.HoldsBack(session.frame, _drawnFrame, _options.screenshotEvery))
        {
            base.Update(gameTime);
            return;
        }
        PaceIdle();
        _gamepad.Update(GamePad.GetState(PlayerIndex.One), _padKey);
        session.RunFrame();
        SampleCpu();
        _keeper.Frame(session.frame);
        if (Application.quitRequested || X11Errors.windowLost) { Exit(); return; }
        if (_resizeSettleAt >= 0 && Time.realtimeAsDouble >= _resizeSettleAt)
        {
            _resizeSettleAt = -1;
            StorePlacement();
        }
        if (!_audioLogged && (AudioSystem.deviceOpen || AudioSystem.silent))
        {
            _audioLogged = true;
            StartupReport.LogAudio();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_plainTurn)
        {
            DrawPlainFrame();
            base.Draw(gameTime);
            return;
        }
        if (_collected)
        {
            try
            {
                _backend!.opaqueFirst = Scene.Active is { buildIndex: > 0 }; // the loading screen in one blend state
                _backend.Render(_drawList, Background());
            }
            catch (Exception e) { DrawFailed(e); }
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
        else if (ShotFrames.Due(_session.frame, _options.screenshotEvery) && _session.frame != _lastShotFrame)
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
        if (_perf is not null) MeasureFrame();
        if (_firstFramePresented) return;
        _firstFramePresented = true;
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        double ms = (DateTime.Now - started).TotalMilliseconds;
        if (_perf is not null) _perf.firstFrameMs = ms;
        // The first frame went up at once; MonoGame's fixed step paces the frames from here on.
        if (_options.perfPath is null) IsFixedTimeStep = true;
        // What a bug report needs is written once the player sees the window, not before.
        StartupReport.LogSystem();
        StartupReport.LogWindow(GraphicsDevice);
        Log.Info($"First frame presented {ms:F0} ms after start.");
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_session is { } s)
        {
            StorePlacement();
            if (_options.reportPath is { } report) s.WriteReport(report);
            if (_options.perfPath is { } perf) WritePerf(perf);
            s.Dispose();
        }
        SdlEventWatch.intercept = null;
        Device.rumble.Stop();
        Device.rumble.motor = null;
        _plain?.Dispose();
        _backend?.Dispose();
        base.OnExiting(sender, args);
        if (X11Errors.windowLost)
        {
            // SDL's teardown puts Xlib's own handler back before it destroys the window that is already gone, and
            // that handler ends the process with code 1: the save and the log are done, so leave before it.
            Log.Info("Left after the window was destroyed.");
            Log.SetFile(null);
            Environment.Exit(exitCode);
        }
    }
}
