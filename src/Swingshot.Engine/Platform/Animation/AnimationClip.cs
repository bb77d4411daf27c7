namespace Swingshot.Engine;

/// <summary>
/// A named motion of a bone rig, <see cref="length"/> seconds long: one <see cref="BoneTrack"/> per animated bone.
/// Built in code, for example a walk:
/// <code>
/// var walk = new AnimationClip("animtion0", 0.5f);
/// walk.Track("legL").Rotate(0f, 25f).Rotate(0.25f, -25f).Rotate(0.5f, 25f);
/// walk.Track("body").Move(0f, Vector2.Zero).Move(0.125f, new Vector2(0f, 0.06f)).Move(0.25f, Vector2.Zero);
/// </code>
/// For a seamless loop the last key matches the first at <see cref="length"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = new();

    /// <summary>The name it is played by.</summary>
    public readonly string name;

    /// <summary>Seconds one pass lasts.</summary>
    public readonly float length;

    /// <summary>A clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts some time.");
        this.name = name;
        this.length = length;
    }

    /// <summary>The tracks, one per bone.</summary>
    public IReadOnlyList<BoneTrack> tracks => _tracks;

    /// <summary>The track of <paramref name="bone"/>, made on first use.</summary>
    public BoneTrack Track(string bone)
    {
        foreach (var t in _tracks) if (t.bone == bone) return t;
        var track = new BoneTrack(bone);
        _tracks.Add(track);
        return track;
    }
}
