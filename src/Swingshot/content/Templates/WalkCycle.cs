using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The walking rig's one clip, "animtion0": a brisk run (the hero covers 10 units a second) with the legs
/// swinging against each other, the back arm swinging with the front leg, and a small bob of the hips.
/// </summary>
public static class WalkCycle
{
    /// <summary>Seconds per stride.</summary>
    public const float Length = 0.36f;

    private static AnimationClip? s_clip;

    /// <summary>The shared clip (clips hold only keys, so every rig can play the same one).</summary>
    public static AnimationClip Clip => s_clip ??= Make();

    /// <summary>Puts an animation player with the clip on a rig root whose bones are hips, legBack, legFront, torso, armBack.</summary>
    public static SkeletonAnimation AddTo(GameObject rig)
    {
        var anim = rig.AddComponent<SkeletonAnimation>();
        anim.AddClip(Clip);
        anim.startingAnimation = Character.WalkAnimation; // a rig that is shown walks, as a fresh animated body does
        return anim;
    }

    private static AnimationClip Make()
    {
        var clip = new AnimationClip(Character.WalkAnimation, Length);
        float h = Length / 2f, q = Length / 4f;
        Swing(clip.Track("legFront"), 32f, h);
        Swing(clip.Track("legBack"), -32f, h);
        Swing(clip.Track("armBack"), 26f, h);
        clip.Track("hips")
            .Move(0f, Vector2.Zero).Move(q, new Vector2(0f, 0.035f)).Move(h, Vector2.Zero)
            .Move(h + q, new Vector2(0f, 0.035f)).Move(Length, Vector2.Zero);
        clip.Track("torso").Rotate(0f, -4f).Rotate(h, -6f).Rotate(Length, -4f); // leaning into the run
        return clip;
    }

    private static void Swing(BoneTrack track, float degrees, float half)
        => track.Rotate(0f, degrees).Rotate(half, -degrees).Rotate(half * 2f, degrees);
}
