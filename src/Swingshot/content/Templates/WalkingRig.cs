using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// A fighter's animated body for one look, as a template (a suit's entry in <see cref="SuitDB.myDB"/>): hips with two
/// legs, the torso and the back arm, playing the walk. Its sorting orders are offsets from 0; whoever puts it on adds
/// the fighter's body order.
/// </summary>
public static class WalkingRig
{
    private const float P = FighterPainter.PixelsPerUnit;

    /// <summary>The rig template of <paramref name="look"/>; <paramref name="hero"/> marks the hero's.</summary>
    public static Template Create(FighterLook look, bool hero) => new("bodyDB", () =>
    {
        var bodyDB = new GameObject("bodyDB");
        var hips = FighterBuilder.Part("hips", bodyDB.transform, new Vector2(0f, FighterPainter.HipPx / P), null, 0);
        FighterBuilder.Part("legBack", hips, new Vector2(-6f / P, 0f), look.leg, FighterBuilder.BackLegOrder);
        FighterBuilder.Part("legFront", hips, new Vector2(5f / P, 0f), look.leg, FighterBuilder.FrontLegOrder);
        FighterBuilder.Part("torso", hips, new Vector2(0f, (FighterPainter.WaistPx - FighterPainter.HipPx) / P), look.torso, 0);
        FighterBuilder.Part("armBack", hips, new Vector2(-5f / P, (FighterPainter.ShoulderPx - FighterPainter.HipPx) / P), look.backArm, FighterBuilder.BackArmOrder);
        WalkCycle.AddTo(bodyDB);
        if (hero) bodyDB.AddComponent<HeroBodyDB>();
        return bodyDB;
    });
}
