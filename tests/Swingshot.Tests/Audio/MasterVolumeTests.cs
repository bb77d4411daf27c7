/*
 * Checks that the master volume is read from the preferences at start, with unusable values
 * replaced by full volume, and that the minus and plus keys change, store and briefly display it.
 * Both tests start a host at the title screen, then read the result from the static audio and
 * preference state.
 */
using Microsoft.Xna.Framework.Input;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.Audio;

public class MasterVolumeTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)] // out of range: full volume
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void The_stored_master_volume_is_read_at_start_and_checked(float stored, float expected)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetFloat(MasterVolumeKeys.Key, stored));
        Assert.Equal(expected, AudioSystem.masterVolume);
    }

    [Fact]
    public void Minus_and_plus_turn_it_by_tenths_within_silence_and_full_and_keep_it()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        for (int i = 0; i < 3; i++) { host.PressKey(Keys.OemMinus); host.Step(3); }
        // Three presses from full volume give 1 - 3 × 0.1 = 0.7; four decimals absorb float
        // rounding.
        Assert.Equal(0.7f, AudioSystem.masterVolume, 4);
        Assert.Equal(0.7f, PrefsStore.GetFloat(MasterVolumeKeys.Key), 4);
        var keys = host.scene!.Find("PauseControl")!.GetComponent<MasterVolumeKeys>()!;
        Assert.Equal("VOLUME 70%", keys.label!.text); // shown at the top …
        Assert.Equal(1f, keys.group!.alpha);
        host.Step(120);
        Assert.Equal(0f, keys.group.alpha); // … for a moment
        // Five tenths on top of 0.7 would make 1.2, so this ends at exactly 1 thanks to the upper
        // limit.
        for (int i = 0; i < 5; i++) { host.PressKey(Keys.Add); host.Step(3); }
        Assert.Equal(1f, AudioSystem.masterVolume);
    }
}
