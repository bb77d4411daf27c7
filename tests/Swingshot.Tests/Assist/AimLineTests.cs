using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Damage;

namespace Swingshot.Tests.Assist;

public class AimLineTests
{
    // The bigger aim line draws the direction marker and both aim arcs twice as thick, switched during a run.
    [Fact]
    public void TheBiggerAimLineDrawsTheMarkerAndTheArcsTwiceAsThick()
    {
        using var f = new FightHost(level: 3);
        var marker = f.hero.myGun.napravlRenderer!;
        var top = f.hero.polukrug_top!;
        var bottom = f.hero.polukrug_bottom!;
        f.Step();
        Assert.Equal((ShotArt.Marker, ShotArt.ArcTop, ShotArt.ArcBottom), (marker.sprite, top.sprite, bottom.sprite));
        AssistOptions.SetBigAimLine(true);
        f.Step();
        Assert.Equal((ShotArt.MarkerBold, ShotArt.ArcTopBold, ShotArt.ArcBottomBold), (marker.sprite, top.sprite, bottom.sprite));
        Assert.InRange(Painted(ShotArt.MarkerBold) / Painted(ShotArt.Marker), 1.8f, 2.2f);
        Assert.InRange(Painted(ShotArt.ArcTopBold) / Painted(ShotArt.ArcTop), 1.8f, 2.2f);
        AssistOptions.SetBigAimLine(false);
        f.Step();
        Assert.Same(ShotArt.Marker, marker.sprite);
    }

    // Opaque pixels of a picture: twice as thick is twice as many.
    private static float Painted(Sprite s)
    {
        var px = s.texture.pixels;
        int n = 0;
        foreach (var c in px) if (c.A > 127) n++;
        return n;
    }
}
