using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class ShotFramesTests
{
    [Theory]
    [InlineData(15, 14, 15, true)] // due for a picture and not drawn yet: the game waits for the draw
    [InlineData(15, 15, 15, false)] // drawn: it goes on
    [InlineData(16, 14, 15, false)] // a frame with no picture due is stepped past, drawn or not
    [InlineData(30, 29, null, false)] // no pictures asked for
    [InlineData(0, 0, 15, false)] // nothing before the first frame
    public void A_frame_due_for_a_picture_is_drawn_before_the_game_steps_past_it(int frame, int drawn, int? every, bool holds)
        => Assert.Equal(holds, ShotFrames.HoldsBack(frame, drawn, every));

    [Fact]
    public void Catching_up_after_a_slow_frame_still_draws_every_frame_due_for_a_picture()
    {
        // MonoGame's fixed step after a slow frame: four updates to each draw (unheld, only every 60th frame would be drawn of those due). Frames run only when not held back.
        int frame = 0, drawn = 0;
        var pictured = new List<int>();
        for (int tick = 0; tick < 40; tick++)
        {
            for (int update = 0; update < 4; update++)
                if (!ShotFrames.HoldsBack(frame, drawn, 15)) frame++;
            drawn = frame;
            if (ShotFrames.Due(drawn, 15)) pictured.Add(drawn);
        }
        Assert.Equal(new[] { 15, 30, 45, 60, 75, 90, 105 }, pictured.GetRange(0, 7));
    }
}
