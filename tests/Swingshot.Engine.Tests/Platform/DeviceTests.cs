/*
 * Checks the static Device calls for opening addresses, vibrating, keeping the screen on and
 * telling the time. Device.Use installs a device or a clock; the tests then read the effect from a
 * RecordingDevice, from a file a script writes, or from Device and RenderSettings. On the desktop
 * device Vibrate starts a shake, and each UpdateShake moves it on by the time given and publishes
 * the offset to RenderSettings. That state is static, so the constructor and Dispose both reset
 * it.
 */
using Microsoft.Xna.Framework;

namespace Swingshot.Engine.Tests.Platform;

public sealed class DeviceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the counts and the list of opened addresses
    /// start empty.
    /// </summary>
    private readonly RecordingDevice _device = new();

    public DeviceTests()
    {
        Log.Clear();
        Device.Use(_device);
        Device.shake.Stop();
        RenderSettings.Reset();
    }

    public void Dispose()
    {
        // Muting outlives a test and would keep later shakes from starting.
        Device.shake.muted = false;
        Device.Use(new RecordingDevice());
        Device.Use(new SystemClock());
        Device.shake.Stop();
        RenderSettings.Reset();
    }

    /// <summary>
    /// An address passes when it is absolute, http or https in any letter case, and has a host; a
    /// user name and password in it are enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.COM/Store?id=42#top", true)]
    [InlineData("http://localhost:8080/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("JavaScript:alert(document.cookie)", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("data:text/html,<script>alert(1)</script>", false)]
    [InlineData("privacy.html", false)]
    [InlineData("../privacy", false)]
    [InlineData("//example.com/privacy", false)]
    [InlineData("http://", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData(@"\\server\share", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_reach_the_opener(string? url, bool opened)
    {
        Assert.Equal(opened, Device.OpenURL(url!));
        if (opened)
        {
            var only = Assert.Single(_device.openedUrls);
            Assert.True(Uri.TryCreate(only, UriKind.Absolute, out var u));
            // Uri gives the scheme in lower case, so this also holds for the address written with
            // HTTPS in capitals.
            Assert.StartsWith("http", u!.Scheme);
        }
        else
        {
            Assert.Empty(_device.openedUrls);
            Assert.Contains(Log.Recent, l => l.StartsWith("[warn]") && l.Contains("OpenURL refused"));
        }
    }

    [Fact]
    public void The_desktop_opener_gets_the_address_as_one_argument_not_a_command_line()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        using var dir = new TempFolder();
        string script = dir.File("opener.sh"), output = dir.File("args.txt");
        // Prints each argument in brackets on its own line, so an address split in two would show
        // as two lines.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '[%s]\\n' \"$a\"; done > '{output}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Device.Use(new DesktopDevice { opener = script });
        // A shell would act on the semicolon, the ampersand and the $(...) part; the last would
        // create a file called pwned, which is looked for below.
        const string url = "https://example.com/a;b&c=$(touch pwned)'x'";
        Assert.True(Device.OpenURL(url));

        // The opener is a separate process, so the test waits up to 200 × 25 ms = 5 seconds for
        // its file. The short sleep after it is there because the shell creates the file before
        // printf fills it.
        for (int i = 0; i < 200 && !File.Exists(output); i++) Thread.Sleep(25);
        Thread.Sleep(50);
        Assert.Equal($"[{new Uri(url).AbsoluteUri}]\n", File.ReadAllText(output));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }

    [Fact]
    public void Vibration_is_logged_and_reaches_the_device()
    {
        Device.Vibrate();
        Device.Vibrate();
        Assert.Equal(2, _device.vibrations);
        Assert.Equal(2, Log.Recent.Count(l => l == "[info] Vibrate"));
    }

    [Fact]
    public void The_desktop_shake_is_a_draw_offset_that_decays_to_zero()
    {
        Device.Use(new DesktopDevice());
        Device.Vibrate();
        Assert.True(Device.shake.active);

        // Largest offset in each tenth of the shake: it must shrink as the shake runs out.
        float dt = 1f / 60f;
        var peaks = new List<float>();
        // Each window lasts a quarter of the shake's duration. Its peak is stored when its time is
        // up, and a window cut off by the end of the shake adds none.
        float peak = 0f, t = 0f, window = Device.shake.duration / 4f;
        while (Device.shake.active)
        {
            Device.UpdateShake(dt);
            t += dt;
            Assert.Equal(Device.shakeOffset, RenderSettings.shakeOffset);
            peak = Math.Max(peak, Device.shakeOffset.Length());
            if (t >= window) { peaks.Add(peak); peak = 0f; t = 0f; }
            Assert.True(peaks.Count < 100, "the shake never ends");
        }
        Assert.True(peaks[0] > 1f, $"first peak {peaks[0]}");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"peak {i}: {peaks[i]} after {peaks[i - 1]}");
        Assert.Equal(Vector2.Zero, Device.shakeOffset);
        Assert.Equal(Vector2.Zero, RenderSettings.shakeOffset);
        // An update after the end must leave the offset at zero and not start the shake again.
        Device.UpdateShake(dt);
        Assert.Equal(Vector2.Zero, RenderSettings.shakeOffset);
    }

    // A player who asked for less motion gets no shake: a muted shake does not start, and muting one stops it.
    [Fact]
    public void A_muted_shake_never_starts_and_muting_stops_one_that_runs()
    {
        Device.Use(new DesktopDevice());
        Device.Vibrate();
        // One update first, so that there is a real offset for the muting to clear.
        Device.UpdateShake(1f / 60f);
        Assert.NotEqual(Vector2.Zero, RenderSettings.shakeOffset);
        Device.shake.muted = true;
        Assert.False(Device.shake.active);
        Device.UpdateShake(1f / 60f);
        Assert.Equal(Vector2.Zero, RenderSettings.shakeOffset);
        Device.Vibrate();
        for (int i = 0; i < 10; i++)
        {
            Device.UpdateShake(1f / 60f);
            Assert.Equal(Vector2.Zero, RenderSettings.shakeOffset);
        }
    }

    [Fact]
    public void The_shake_never_moves_the_camera()
    {
        Device.Use(new DesktopDevice());
        // A position away from the origin, compared exactly below, so any offset added to the
        // camera would show.
        var fx = new EngineFixture(_ => { var cam = new GameObject("Camera"); cam.transform.localPosition = new Vector3(3, 4, -10); });
        var camera = fx.scene.Find("Camera")!;
        Device.Vibrate();
        for (int i = 0; i < 5; i++) { fx.Tick(); Device.UpdateShake(1f / 60f); }
        // Shows that the shake is still running when the camera is compared; with a zero offset
        // that comparison would prove nothing.
        Assert.NotEqual(Vector2.Zero, RenderSettings.shakeOffset);
        Assert.Equal(new Vector3(3, 4, -10), camera.transform.position);
    }

    [Fact]
    public void Keep_screen_on_never_throws_without_sdl_and_is_remembered()
    {
        Device.Use(new DesktopDevice());
        Device.KeepScreenOn(true);
        Assert.True(Device.screenKeptOn);
        Device.KeepScreenOn(false);
        Assert.False(Device.screenKeptOn);
        // The desktop part checks that the choice is remembered; this part checks that it is
        // passed on to the device.
        Device.Use(_device);
        Device.KeepScreenOn(true);
        Assert.True(_device.keepScreenOn);
    }

    [Fact]
    public void The_clock_is_the_one_chosen_and_moves_only_when_told()
    {
        // 45 seconds from here cross midnight, the month and the year at once, ending at 00:00:15
        // on 1 January.
        var clock = new ManualClock(new DateTime(2024, 12, 31, 23, 59, 30));
        Device.Use(clock);
        // Needs its own check, because DateTime equality ignores the kind.
        Assert.Equal(DateTimeKind.Local, Device.Now.Kind);
        Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 30), Device.Now);
        clock.Advance(TimeSpan.FromSeconds(45));
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 15), Device.Now);
        // The slash and colon in a format string stand for the culture's own separators, so the
        // invariant culture is needed for this exact text.
        Assert.Equal("2025/01/01 00:00:15", Device.Now.ToString("yyyy/MM/dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));

        Device.Use(new SystemClock());
        Assert.InRange(Device.Now, DateTime.Now.AddSeconds(-5), DateTime.Now.AddSeconds(5));
        Assert.Equal(Screen.width, Device.screenWidth);
    }
}
