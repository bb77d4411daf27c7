using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// Where guns send their shot sound. The game's sound player plugs itself in here (it owns the effect
/// source, the sound setting and the slow-motion pitch); until it does, shots are silent.
/// </summary>
public static class ShotSound
{
    /// <summary>Plays a clip once at a volume scale; set by the sound player.</summary>
    public static Action<AudioClip, float>? player { get; set; }

    /// <summary>Plays <paramref name="clip"/> at <paramref name="volume"/> through the sound player, if any.</summary>
    public static void Play(AudioClip clip, float volume) => player?.Invoke(clip, volume);
}
