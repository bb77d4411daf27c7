using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Content;

/// <summary>Builds the game scene's sound-effect and music players and hands their sources to the controller,
/// whose slow motion bends their pitch.</summary>
public static class AudioPlayers
{
    // The heard track and its silent stand-in are kept apart: a run nobody sees may come first in a process (a test
    // of one, say) and must not leave its silence to every run after it that is heard.
    private static AudioClip? s_music, s_silence;

    /// <summary>The battle track, rendered once per process; silence of its length while <see cref="renderMusic"/> is off.</summary>
    public static AudioClip Music => renderMusic ? s_music ??= BattleMusic.Build() : s_silence ??= BattleMusic.Silent();

    /// <summary>False in a process that can never be heard (a headless run from the command line): the track is
    /// then silence of its true length, which keeps its timing without the half second of synthesis.</summary>
    public static bool renderMusic { get; set; } = true;

    /// <summary>Forgets the track, so it is made afresh (tests of the unheard run).</summary>
    internal static void ForgetMusic() => s_music = s_silence = null;

    /// <summary>Renders the music an instrument a step (unless it is already there), yielding the share done, then
    /// hands it to the sound card (<see cref="AudioSystem.Preload"/>): within the loading, so its float samples are
    /// gone by the loading's last collection.</summary>
    public static IEnumerator<float> PreloadMusic()
    {
        if (s_music is not null || !renderMusic) yield return 1f;
        else
        {
            var steps = BattleMusic.Render(c => s_music ??= c);
            while (steps.MoveNext()) yield return steps.Current;
        }
        AudioSystem.Preload(Music);
    }

    /// <summary>Makes the two players under the scene root and registers their sources with <paramref name="gm"/>.</summary>
    public static void Build(GameManager gm)
    {
        var sfxObj = new GameObject("MainSound");
        var sfxSource = sfxObj.AddComponent<AudioSource>();
        sfxSource.volume = 0.7f;
        var ms = sfxObj.AddComponent<MainSound>();
        ms.rifle = EffectSounds.rifle;
        ms.hit = EffectSounds.hit;
        ms.headshot = EffectSounds.headshot;
        ms.coinDrop = EffectSounds.coinDrop;
        ms.coinGet = EffectSounds.coinGet;
        ms.buy = EffectSounds.buy;
        ms.equip = EffectSounds.equip;
        ms.explode = EffectSounds.explode;

        var musicObj = new GameObject("MainMusic");
        var musicSource = musicObj.AddComponent<AudioSource>();
        musicSource.volume = 1f;
        musicObj.AddComponent<MainMusic>().battle1 = Music;

        gm.timeRecoveringSources[0] = musicSource;
        gm.timeRecoveringSources[1] = sfxSource;
    }
}
