/*
 * Checks that the game's music and effect players send the right clip, volume and pitch to the
 * audio system. Each test starts a game at the title, reaches the players through their static
 * instances, and reads the outcome from the sources or from what AudioSystem recorded about the
 * latest play. That record is shared static state, so it has to be read before another sound
 * replaces it.
 */
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Audio;

public class SoundPlayersTests
{
    [Fact]
    public void The_battle_track_loops_from_the_start_of_the_game_scene()
    {
        using var host = GameScenario.AtTitle();
        var mm = MainMusic.MM!;
        Assert.Same(AudioPlayers.Music, mm.myAudio!.clip);
        Assert.True(mm.myAudio.loop);
        Assert.True(mm.myAudio.isPlaying);
    }

    [Theory]
    [InlineData("hit", "hit")]
    [InlineData("headshot", "headshot")]
    [InlineData("coinGet", "coin get")]
    [InlineData("buy", "buy")]
    [InlineData("equip", "equip")]
    [InlineData("explode", "explode")]
    public void A_named_effect_plays_its_clip(string effect, string clipName)
    {
        using var host = GameScenario.AtTitle();
        MainSound.MS!.PlaySFX(effect);
        // Clip names may differ from effect names, as "coinGet" and "coin get" do, so each row
        // gives both.
        Assert.Equal(clipName, AudioSystem.lastClip?.name);
    }

    [Fact]
    public void Rifle_plays_softer_and_an_unknown_name_plays_nothing()
    {
        using var host = GameScenario.AtTitle();
        var ms = MainSound.MS!;
        ms.PlaySFX("rifle");
        Assert.Equal(0.3f * SoundMix.EffectsGain * ms.myAudio!.volume, AudioSystem.lastVolume, 3); // the source's own volume applies too
        // The last clip would still be the rifle after an ignored name, so the play count is what
        // shows that nothing was started.
        int before = AudioSystem.playCount;
        ms.PlaySFX("trumpet");
        Assert.Equal(before, AudioSystem.playCount);
    }

    [Fact]
    public void A_single_coin_drop_clip_always_plays()
    {
        using var host = GameScenario.AtTitle();
        var ms = MainSound.MS!;
        // Cutting the array to one entry leaves a single valid choice, and five plays in a row
        // must each come out as that clip.
        ms.coinDrop = new[] { EffectSounds.coinDrop[2] };
        for (int i = 0; i < 5; i++)
        {
            ms.PlaySFX("coinDrop");
            Assert.Same(EffectSounds.coinDrop[2], AudioSystem.lastClip);
        }
    }

    [Fact]
    public void Stored_volumes_reach_the_sources_before_the_first_frame()
    {
        // The callback stores both volumes as part of the start, and the test itself takes no step
        // before reading the sources.
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetFloat("SoundVolume", 0f);
            PrefsStore.SetFloat("MusicVolume", 0f);
        });
        Assert.Equal(0f, MainSound.MS!.myAudio!.volume);
        Assert.Equal(0f, MainMusic.MM!.myAudio!.volume);
    }

    [Fact]
    public void Slow_motion_bends_the_pitch_of_music_and_effects_and_recovers()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.StartCoroutine(gm.SlowDownForSeconds(0.5f, 1f));
        // Read with no step in between: the pitch has to drop as soon as the coroutine is started.
        Assert.Equal(0.5f, MainMusic.MM!.myAudio!.pitch);
        Assert.Equal(0.5f, MainSound.MS!.myAudio!.pitch);
        // 240 steps leave ample room for the slow stretch to end before the pitch is read again.
        host.Step(60 * 4);
        Assert.Equal(1f, MainMusic.MM.myAudio.pitch);
        Assert.Equal(1f, MainSound.MS.myAudio.pitch);
    }

    [Fact]
    public void Guns_play_their_shots_through_the_effect_player()
    {
        using var host = GameScenario.AtTitle();
        ShotSound.Play(GunSounds.For(GunFamily.Shotgun), 0.8f);
        Assert.Equal("shot shotgun", AudioSystem.lastClip?.name);
        // The same product as for the rifle: requested volume, effects gain, then the source's own
        // volume.
        Assert.Equal(0.8f * SoundMix.EffectsGain * MainSound.MS!.myAudio!.volume, AudioSystem.lastVolume, 3);
    }
}
