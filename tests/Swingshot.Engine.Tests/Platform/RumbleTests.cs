/*
 * Checks that DesktopDevice.Vibrate starts the screen shake and the pad rumble together, and that
 * Device.UpdateShake ends both. A recording delegate stands in for the pad's motor, and the state
 * is static on Device, so each test stops what it started.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Platform;

/// <summary>A vibration on the desktop shakes the screen and rumbles a connected pad for the same short time.</summary>
public class RumbleTests
{
    [Fact]
    public void A_vibration_runs_the_pads_motors_as_long_as_the_shake_then_stops_them()
    {
        var strengths = new List<float>();
        // Each strength sent to the motor is appended here, so the list shows both the values and
        // the number of calls.
        Device.rumble.motor = strengths.Add;
        try
        {
            Device.shake.muted = false;
            new DesktopDevice().Vibrate();
            Assert.True(Device.shake.active);
            Assert.Equal([Device.rumble.strength], strengths);
            Assert.Equal(Device.shake.duration, Device.rumble.duration);
            Device.UpdateShake(0.2f);
            Assert.True(Device.rumble.active);
            Assert.Single(strengths);
            Device.UpdateShake(0.2f); // past 0.35 s: both end together
            Assert.False(Device.rumble.active);
            Assert.False(Device.shake.active);
            Assert.Equal([Device.rumble.strength, 0f], strengths);
            Device.UpdateShake(1f);
            Assert.Equal(2, strengths.Count); // stopped once, not every frame after
        }
        finally
        {
            // Runs even after a failed assertion, so no later test inherits a running rumble or
            // this list.
            Device.rumble.Stop();
            Device.rumble.motor = null;
        }
    }

    [Fact]
    public void Without_a_pad_to_rumble_a_vibration_only_shakes()
    {
        Device.rumble.motor = null;
        Device.shake.muted = false;
        new DesktopDevice().Vibrate();
        Assert.True(Device.shake.active);
        Assert.False(Device.rumble.active);
        Device.shake.Stop();
    }
}
