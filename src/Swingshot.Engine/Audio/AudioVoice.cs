using Microsoft.Xna.Framework.Audio;

namespace Swingshot.Engine;

/// <summary>
/// One of the audio system's fixed voices: a sound playing for a source. It keeps the MonoGame instance of the
/// last clip it played, so playing that clip again costs nothing. Without a sound device the voice only keeps
/// time (position in the clip, advanced at its pitch), so a source still knows when its sound would end.
/// </summary>
internal sealed class AudioVoice
{
    public SoundEffectInstance? instance;
    public AudioClip? instanceClip;

    public AudioClip? clip;
    public AudioSource? owner;
    public bool loop, main;
    public float volumeScale = 1f;
    public int generation;
    public long order;

    // Time kept without a device.
    public double position, lastTime;
    public float rate = 1f;
    public bool paused;

    public bool assigned => clip is not null;

    public void Release()
    {
        clip = null;
        owner = null;
        generation++;
    }

    /// <summary>Advances the silent clock to <paramref name="now"/> real seconds.</summary>
    public void Advance(double now)
    {
        if (!paused) position += (now - lastTime) * rate;
        lastTime = now;
    }

    public bool VirtualFinished => !loop && clip is not null && position >= clip.length;
}
