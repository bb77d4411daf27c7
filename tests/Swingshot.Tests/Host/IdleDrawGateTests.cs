using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class IdleDrawGateTests
{
    // Frames in a row with the same picture, then one with another picture: which of them are drawn.
    [Theory]
    [InlineData(false, true, false, 30, 31)] // in play: every frame
    [InlineData(true, true, false, 30, 2)] // paused: the first picture and the changed one
    [InlineData(false, false, false, 30, 2)] // out of focus
    [InlineData(true, false, false, 30, 2)]
    [InlineData(true, true, true, 30, 0)] // minimised: never
    [InlineData(false, true, true, 30, 0)]
    [InlineData(true, true, false, 150, 3)] // idle for longer: once every two seconds besides
    public void An_idle_window_draws_a_picture_only_when_it_changes(bool paused, bool focused, bool hidden, int frames, int drawn)
    {
        var gate = new IdleDrawGate();
        int n = 0;
        for (int f = 0; f < frames; f++) if (gate.ShouldDraw(paused, focused, hidden, false, 7)) n++;
        if (gate.ShouldDraw(paused, focused, hidden, false, 8)) n++;
        Assert.Equal(drawn, n);
        Assert.Equal(frames + 1 - n, gate.skipped);
    }

    [Fact]
    public void Out_of_focus_a_changing_picture_is_drawn_every_fourth_frame_and_the_last_one_is_never_lost()
    {
        var gate = new IdleDrawGate();
        Assert.True(gate.ShouldDraw(false, false, false, false, 0));
        int n = 0;
        for (ulong f = 1; f <= 40; f++) if (gate.ShouldDraw(false, false, false, false, f)) n++;
        Assert.Equal(40 / IdleDrawGate.BackgroundEvery, n);
        // The picture stops changing between two drawn frames: the one left undrawn still comes.
        for (int f = 1; f < IdleDrawGate.BackgroundEvery; f++) Assert.False(gate.ShouldDraw(false, false, false, false, 99));
        Assert.True(gate.ShouldDraw(false, false, false, false, 99));
        Assert.False(gate.ShouldDraw(false, false, false, false, 99));
    }

    [Fact]
    public void A_paused_window_uncovered_again_draws_at_once()
    {
        var gate = new IdleDrawGate();
        Assert.True(gate.ShouldDraw(true, true, false, false, 5));
        Assert.False(gate.ShouldDraw(true, true, false, false, 5));
        Assert.True(gate.ShouldDraw(true, true, false, true, 5));
    }
}
