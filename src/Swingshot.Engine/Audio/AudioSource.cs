namespace Swingshot.Engine;

/// <summary>
/// Plays sounds at its object: its own <see cref="clip"/> (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots (<see cref="PlayOneShot"/>). <see cref="volume"/>, <see cref="pitch"/> and <see cref="mute"/>
/// apply at once to everything it is playing, one-shots included. Disabling or destroying the source stops its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f, _pitch = 1f, _duck = 1f;
    private bool _mute;
    private AudioVoice? _voice;
    private int _generation;

    /// <summary>The source's own clip, played by <see cref="Play"/>.</summary>
    public AudioClip? clip;

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped (read when it starts).</summary>
    public bool loop;

    /// <summary>Plays the clip when the source becomes active.</summary>
    public bool playOnAwake;

    /// <summary>Volume 0..1 of everything the source plays.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            AudioSystem.Refresh(this);
        }
    }

    /// <summary>Speed multiplier of everything the source plays (1 normal, 0.5 an octave lower); ±1 octave at most.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            if (value == _pitch) return;
            _pitch = value;
            AudioSystem.Refresh(this);
        }
    }

    /// <summary>A second volume 0..1 that the settings never touch: the music is lowered by it while the game
    /// is paused or out of focus, and comes back to the player's own volume after.</summary>
    public float duck
    {
        get => _duck;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            if (v == _duck) return;
            _duck = v;
            AudioSystem.Refresh(this);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            AudioSystem.Refresh(this);
        }
    }

    /// <summary>True while the clip started by <see cref="Play"/> is sounding (one-shots do not count).</summary>
    public bool isPlaying => AudioSystem.IsPlaying(_voice, _generation);

    /// <summary>Plays <see cref="clip"/> from the start (restarting it if it was playing).</summary>
    public void Play()
    {
        AudioSystem.Stop(this, oneShotsToo: false);
        _voice = null;
        if (clip is null || !CanPlay()) return;
        _voice = AudioSystem.Start(this, clip, 1f, loop, main: true);
        _generation = _voice?.generation ?? 0;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        AudioSystem.Stop(this, oneShotsToo: true);
        _voice = null;
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever else plays, at <paramref name="volumeScale"/> × <see cref="volume"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay()) return;
        AudioSystem.Start(this, oneShot, Math.Max(0f, volumeScale), loop: false, main: false);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    private bool CanPlay()
    {
        if (isActiveAndEnabled && !IsDestroyed) return true;
        Log.Once("audio-inactive:" + name, $"Audio: {name} cannot play while disabled or inactive.");
        return false;
    }
}
