/*
 * Starts the headless game under a faked locale or a chosen language, then compares Lang.current
 * and the texts on screen with the wording expected. Locale sets the process's environment for the
 * length of one start, and Label and Prompt read what the title shows. The language in use is
 * static state shared by the tests, so those that call Lang.Use put English back in a finally
 * block.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.Tests.Screens;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Tests.Texts;

public class LanguageChoiceTests
{
    // The locale variables as a shell with LANG=de_DE.UTF-8 and nothing else set gives them, for one start.
    private sealed class Locale : IDisposable
    {
        /// <summary>
        /// A null here means the variable was not set; writing null back in Dispose removes it
        /// again.
        /// </summary>
        private readonly Dictionary<string, string?> _saved = new();

        public Locale(string lang)
        {
            // The old values have to be read before the lines below overwrite them. Only names in
            // SystemLanguage.Variables are restored, so a variable set here must be in that list.
            foreach (var name in SystemLanguage.Variables) _saved[name] = Environment.GetEnvironmentVariable(name);
            // Both of these outrank LANG, so a value left from the machine running the tests would
            // decide the language instead.
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_MESSAGES", null);
            Environment.SetEnvironmentVariable("LANG", lang);
        }

        public void Dispose()
        {
            foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
        }
    }

    private static Text Label(string name) => ScreenScenario.Child(GameManager.GM!.title_canvas, name).GetComponent<Text>()!;

    /// <summary>
    /// Builds the expected prompt from the device the component last wrote for, looked up in the
    /// current language, so the comparison holds whichever device that is.
    /// </summary>
    private static string Prompt()
    {
        var prompt = ScreenScenario.Child(GameManager.GM!.title_canvas, "TapToPlay").GetComponent<DevicePrompt>()!;
        return Lang.Get(PromptTexts.For(prompt.shownFor, prompt.touch, prompt.mouse, prompt.keyboard, prompt.gamepad));
    }

    [Fact]
    public void AStartWithLangDeShowsTheTitleInGerman()
    {
        // The locale must be in place before the host starts. Using declarations are disposed in
        // reverse, so the host is gone before the variables return.
        using var locale = new Locale("de_DE.UTF-8");
        using var host = GameScenario.AtTitle(new HostOptions());
        Assert.Equal("de", Lang.current.code);
        Assert.Equal("WELT 1 · LEVEL 1", Label("NextLevel").text);
        Assert.Contains(Label("TapToPlay").text, new[] { "TIPPEN ZUM SPIELEN", "KLICKEN ZUM SPIELEN" });
        Assert.Equal("ABSCHÜSSE GESAMT", Label("KillsCaption").text);
        Assert.False(PrefsStore.HasKey(PrefKeys.Language)); // following the system is no choice to store
    }

    [Fact]
    public void TheSettingsButtonStepsToTheNextLanguageAtOnceAndTheChoiceOutlivesARestart()
    {
        // A fresh name means the first start finds no stored language, while both hosts below
        // share the one file.
        string path = Path.Combine(Path.GetTempPath(), $"swingshot-lang-{Guid.NewGuid():N}.json");
        try
        {
            using (var locale = new Locale("de_DE.UTF-8"))
            using (var host = GameScenario.AtTitle(new HostOptions { prefsPath = path }))
            {
                var gm = GameManager.GM!;
                gm.SettingsButton();
                host.Step(40);
                var button = ScreenScenario.Child(gm.settings_canvas, "Language");
                var caption = ScreenScenario.Child(button, "Caption").GetComponent<Text>()!;
                Assert.Equal("DEUTSCH", caption.text);
                ScreenScenario.Press(host, button);
                Assert.Equal("fr", Lang.current.code);
                // Every label already shown reads French: the settings, the title behind them, the switches.
                Assert.Equal("FRANÇAIS", caption.text);
                Assert.Equal("MONDE 1 · NIVEAU 1", Label("NextLevel").text);
                Assert.Equal("niv. 1", gm.lvText!.text); // the level bar's own line, written by the controller
                host.Step(2); // the prompt writes itself anew in its next frame
                Assert.Equal(Prompt(), Label("TapToPlay").text);
                Assert.Equal("OUI", ScreenScenario.Child(gm.settings_canvas, "MUSICSwitch").GetComponent<ButtonOnOff>()!.myText.text);
                Assert.Equal("fr", PrefsStore.GetString(PrefKeys.Language));
            }
            // The choice beats the system's language at the next start.
            using (var locale = new Locale("de_DE.UTF-8"))
            using (var host = GameScenario.AtTitle(new HostOptions { prefsPath = path }))
            {
                Assert.Equal("fr", Lang.current.code);
                Assert.Equal("MONDE 1 · NIVEAU 1", Label("NextLevel").text);
            }
        }
        finally
        {
            // File.Delete accepts a missing file, so this also works when the test fails before
            // anything was saved.
            File.Delete(path);
            Lang.Use(Languages.English);
        }
    }

    [Fact]
    public void AfterTheLastLanguageComesTheFirst()
    {
        try
        {
            // The two steps together fix the order: the last entry leads to English and English
            // leads to index 1, so English sits at index 0.
            Lang.Use(Languages.All[^1]);
            Assert.Same(Languages.English, Lang.Next());
            Lang.Use(Languages.English);
            Assert.Same(Languages.All[1], Lang.Next());
        }
        finally { Lang.Use(Languages.English); }
    }

    [Fact]
    public void ChangingTheLanguageAllocatesNothingInTheFramesAfter()
    {
        using var host = GameScenario.AtTitle(new HostOptions());
        try
        {
            Lang.Use(Languages.Find("ru")!);
            host.Step(10); // the prompts write themselves anew once
            // The counter covers this thread only and is read after the prompts' rewrite. The 120
            // frames must allocate zero bytes in total, not on average.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(120);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Shows that the switch really reached the labels, so the zero above was measured in
            // Russian.
            Assert.Equal("МИР 1 · УРОВЕНЬ 1", Label("NextLevel").text);
        }
        finally { Lang.Use(Languages.English); }
    }

    [Fact]
    public void TheDesktopsStandInAdvertSpeaksTheLanguageInUse()
    {
        // The advert service is static too, so the one in use is kept and put back at the end.
        var service = Advertisement.service;
        var desktop = new DesktopAdverts();
        try
        {
            Lang.Use(Languages.English);
            Advertisement.Use(desktop);
            // The adverts were created and put in use under English; switching before Begin proves
            // the overlay does not keep the language it was built in.
            Lang.Use(Languages.Find("de")!);
            desktop.overlay.Begin();
            var texts = new List<string>();
            foreach (var p in desktop.overlay.parts)
                if (p.text is { } t) texts.Add(t);
            // Contains on a list matches whole strings, so each text must be exact. No frame runs
            // after Begin, so the countdown still reads 5.
            Assert.Contains("WERBUNG", texts);
            Assert.Contains("Belohnung in 5 s", texts);
            Assert.Contains("WEITER", texts);
        }
        finally
        {
            Advertisement.Use(service);
            Lang.Use(Languages.English);
        }
    }

    [Theory]
    [MemberData(nameof(LanguageData.All), MemberType = typeof(LanguageData))]
    public void TheBotWinsALevelInEveryLanguageWithoutAFault(string code)
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 1, language = code });
        try
        {
            // Stops at the first level won, or fails after 20000 steps; the fixed seed gives each
            // language the same starting point.
            Assert.True(host.StepUntil(() => SessionStats.levelsWon >= 1, 20000), $"{code}: no level won");
            Assert.Equal(0, host.exceptions);
            Assert.Equal(code, Lang.current.code);
        }
        finally { Lang.Use(Languages.English); }
    }
}
