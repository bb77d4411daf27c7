using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on a bone rig: the bones are descendant objects of this one, found by
/// name, usually each with a <see cref="SpriteRenderer"/>. Keys are offsets from each bone's rest pose. The clip
/// advances every frame by <see cref="Time.deltaTime"/> × <see cref="timeScale"/> with no allocation; because the
/// bones are children, the rig follows the body's placement and a negative x scale mirrors it.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private readonly List<Transform> _bones = new();
    private readonly List<float> _restRotation = new();
    private readonly List<Vector3> _restPosition = new();
    private readonly Dictionary<AnimationClip, int[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<SpriteRenderer> _renderers = new();
    private AnimationClip? _current;
    private int[] _map = Array.Empty<int>();
    private float _time;
    private int _loopsLeft;
    private bool _playing;

    /// <summary>The clips this rig can play.</summary>
    public readonly List<AnimationClip> clips = new();

    /// <summary>Speed of playback (1 normal, 0 frozen); multiplies the game's scaled time.</summary>
    public float timeScale = 1f;

    /// <summary>A clip to start, looping for ever, before the first frame (or null).</summary>
    public string? startingAnimation;

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? current => _current;

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float time => _time;

    /// <summary>Passes completed since the clip was started.</summary>
    public int completedLoops { get; private set; }

    /// <summary>Adds a clip (one with the same name is replaced).</summary>
    public void AddClip(AnimationClip clip)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].name == clip.name) { clips[i] = clip; return; }
        clips.Add(clip);
    }

    /// <summary>The clip called <paramref name="name"/>, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < clips.Count; i++) if (clips[i].name == name) return clips[i];
        return null;
    }

    /// <summary>
    /// Plays the clip called <paramref name="name"/>: for ever with −1 (or any negative), otherwise that many passes
    /// (at least one), then it stops on its last pose. Asking again for the clip already playing keeps its phase
    /// and only renews the count, so a repeated request does not make the walk stutter.
    /// </summary>
    public void Play(string name, int loops = -1)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log.Once($"skeleton-clip:{gameObject?.name}:{name}", $"{gameObject?.name}: no animation called \"{name}\".");
            return;
        }
        _loopsLeft = loops < 0 ? -1 : Math.Max(1, loops);
        if (_playing && ReferenceEquals(clip, _current)) return;
        if (_current is not null && !ReferenceEquals(clip, _current)) ResetPose();
        _current = clip;
        _map = Bind(clip);
        _time = 0f;
        completedLoops = 0;
        _playing = true;
        ApplyPose();
    }

    /// <summary>True while the clip called <paramref name="name"/> plays.</summary>
    public bool IsPlaying(string name) => _playing && _current is not null && _current.name == name;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying => _playing;

    /// <summary>Stops where it is (the pose stays).</summary>
    public void Stop() => _playing = false;

    /// <summary>Puts every bone the rig has moved back in its rest pose.</summary>
    public void ResetPose()
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            var b = _bones[i];
            if (!b) continue;
            b.localEulerZ = _restRotation[i];
            b.localPosition = _restPosition[i];
        }
    }

    /// <summary>Gives every sprite of the rig <paramref name="material"/> as its first material (a suit's tint or palette).</summary>
    public void SetMaterial(Material? material)
    {
        _renderers.Clear();
        gameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].material = material;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        // Bound now, with the rig freshly made, so its first Play (often in Start) allocates nothing.
        for (int i = 0; i < clips.Count; i++) if (HasEveryBone(clips[i])) Bind(clips[i]);
    }

    private bool HasEveryBone(AnimationClip clip)
    {
        for (int i = 0; i < clip.tracks.Count; i++) if (FindBone(transform, clip.tracks[i].bone) is null) return false;
        return true;
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        if (startingAnimation is not null && !_playing) Play(startingAnimation);
    }

    /// <inheritdoc />
    protected internal override void Update() => Step(Time.deltaTime * timeScale);

    /// <summary>Advances by <paramref name="dt"/> seconds of clip time and poses the bones.</summary>
    internal void Step(float dt)
    {
        if (!_playing || _current is null) return;
        float len = _current.length;
        _time += Math.Max(0f, dt);
        if (_time >= len)
        {
            if (_loopsLeft < 0)
            {
                int passes = (int)(_time / len);
                completedLoops += passes;
                _time -= passes * len;
            }
            else
            {
                while (_time >= len && _playing)
                {
                    completedLoops++;
                    if (--_loopsLeft <= 0) { _time = len; _playing = false; }
                    else _time -= len;
                }
            }
        }
        ApplyPose();
    }

    private void ApplyPose()
    {
        var tracks = _current!.tracks;
        for (int i = 0; i < _map.Length; i++)
        {
            int b = _map[i];
            if (b < 0) continue;
            var bone = _bones[b];
            var track = tracks[i];
            if (track.rotation.count > 0) bone.localEulerZ = _restRotation[b] + track.RotationAt(_time);
            if (track.position.count > 0)
            {
                Vector2 off = track.PositionAt(_time);
                Vector3 rest = _restPosition[b];
                bone.localPosition = new Vector3(rest.X + off.X, rest.Y + off.Y, rest.Z);
            }
        }
    }

    private int[] Bind(AnimationClip clip)
    {
        // A clip edited after its first play (more tracks) is bound again.
        if (_bindings.TryGetValue(clip, out var map) && map.Length == clip.tracks.Count) return map;
        map = new int[clip.tracks.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var bone = FindBone(transform, clip.tracks[i].bone);
            if (bone is null)
            {
                map[i] = -1;
                Log.Once($"skeleton-bone:{gameObject.name}:{clip.tracks[i].bone}",
                    $"{gameObject.name}: animation \"{clip.name}\" moves a bone \"{clip.tracks[i].bone}\" the rig does not have.");
                continue;
            }
            int index = _bones.IndexOf(bone);
            if (index < 0)
            {
                index = _bones.Count;
                _bones.Add(bone);
                _restRotation.Add(bone.localEulerZ);
                _restPosition.Add(bone.localPosition);
            }
            map[i] = index;
        }
        _bindings[clip] = map;
        return map;
    }

    private static Transform? FindBone(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            if (c.gameObject.name == name) return c;
            var deeper = FindBone(c, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
