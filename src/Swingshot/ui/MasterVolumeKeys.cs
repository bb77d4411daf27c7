using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// The master volume over music and effects alike: - and + (the main keys or the keypad's) turn it down and up by
/// a tenth, and it is kept in the save as "MasterVolume" (0..1; anything else read back as full volume). Each
/// change, by these keys or the settings' slider, shows "VOLUME 70%" at the top for a moment, on real time (it works over a paused run).
/// </summary>
public sealed class MasterVolumeKeys : Behaviour
{
    /// <summary>The stored key.</summary>
    public const string Key = PrefKeys.MasterVolume;

    /// <summary>One press's change.</summary>
    public const float Step = 0.1f;

    /// <summary>Seconds the volume shows after a change before it fades.</summary>
    public const float ShowSeconds = 1.2f;

    private const float FadeSeconds = 0.3f;

    // The eleven lines, made once a language: no text is built per press.
    private static string[] s_texts = [];
    private static Language? s_textsLanguage;

    /// <summary>The line that shows the volume.</summary>
    public Text? label;
    /// <summary>Fades the line.</summary>
    public CanvasGroup? group;

    private float _shown = float.MaxValue;
    private float _lastVolume;

    protected override void Awake()
    {
        AudioSystem.masterVolume = Progress.MasterVolume.value;
        _lastVolume = AudioSystem.masterVolume; // the stored volume at start is no change to show
        if (group) group!.alpha = 0f;
    }

    protected override void Update()
    {
        if (_shown < ShowSeconds + FadeSeconds)
        {
            _shown += Time.unscaledDeltaTime;
            if (group) group!.alpha = Math.Clamp((ShowSeconds + FadeSeconds - _shown) / FadeSeconds, 0f, 1f);
        }
        int by = 0;
        if (Input.GetKeyDown(Keys.OemMinus) || Input.GetKeyDown(Keys.Subtract)) by--;
        if (Input.GetKeyDown(Keys.OemPlus) || Input.GetKeyDown(Keys.Add)) by++;
        if (by != 0) SetVolume(AudioSystem.masterVolume + by * Step);
        // Whatever changed it (these keys, the settings' slider), the new volume shows for a moment.
        float v = AudioSystem.masterVolume;
        if (v == _lastVolume) return;
        _lastVolume = v;
        if (label) label!.text = Texts()[Math.Clamp((int)MathF.Round(v * 10f), 0, 10)];
        if (group) group!.alpha = 1f;
        _shown = 0f;
    }

    /// <summary>Sets and stores the master volume, in whole tenths (so ten presses always reach silence or full
    /// volume exactly); the keys, the settings' slider and its buttons all go through here.</summary>
    public static float SetVolume(float volume)
    {
        float v = MathF.Round(Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f) * 10f) / 10f;
        AudioSystem.masterVolume = v;
        Progress.MasterVolume.Set(v);
        return v;
    }

    private static string[] Texts()
    {
        if (s_textsLanguage == Lang.current) return s_texts;
        var t = new string[11];
        for (int i = 0; i <= 10; i++) t[i] = i == 0 ? Lang.Get(TextKey.VolumeOff) : Lang.Format(TextKey.Volume, i * 10);
        s_textsLanguage = Lang.current;
        return s_texts = t;
    }
}
