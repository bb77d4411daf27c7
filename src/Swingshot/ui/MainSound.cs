using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Ui;

/// <summary>
/// The sound-effect player (<see cref="MS"/>): every named effect and every weapon shot is a one-shot on its one
/// audio source, so plays overlap and the settings' volume and the slow motion's pitch reach them all.
/// </summary>
public sealed class MainSound : Behaviour
{
    /// <summary>The player of the game scene.</summary>
    public static MainSound? MS;

    /// <summary>The effect source, taken from this object before the first frame.</summary>
    public AudioSource? myAudio;
    /// <summary>Clips by effect name.</summary>
    public AudioClip? rifle, hit, headshot, coinGet, buy, equip, explode;
    /// <summary>Coin landings; one is picked at random per play.</summary>
    public AudioClip[] coinDrop = Array.Empty<AudioClip>();

    private readonly Action<AudioClip, float> _shotPlayer;

    /// <summary>Makes the player; the shot sounds of the guns go through it.</summary>
    public MainSound() => _shotPlayer = PlayConcreteSound;

    /// <inheritdoc />
    protected override void Awake()
    {
        // Registered on creation as well, so effects asked for in the scene's first frame are not lost.
        MS = this;
        myAudio = GetComponent<AudioSource>();
        ShotSound.player = _shotPlayer;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        MS = this;
        myAudio = GetComponent<AudioSource>();
        if (myAudio && Progress.SoundVolume.exists) myAudio!.volume = Progress.SoundVolume.Read(SettingsManager.SoundOn);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(MS, this)) MS = null;
        if (ReferenceEquals(ShotSound.player, _shotPlayer)) ShotSound.player = null;
    }

    /// <summary>Plays the named effect once; an unknown name plays nothing.</summary>
    public void PlaySFX(string snd)
    {
        switch (snd)
        {
            case "rifle": PlayConcreteSound(rifle, 0.3f); break;
            case "hit": PlayConcreteSound(hit, 1f); break;
            case "headshot": PlayConcreteSound(headshot ?? hit, 1f); break;
            case "coinDrop":
                if (coinDrop.Length > 0) PlayConcreteSound(coinDrop[GameRandom.Range(0, coinDrop.Length)], 1f);
                break;
            case "coinGet": PlayConcreteSound(coinGet, 1f); break;
            case "buy": PlayConcreteSound(buy, 1f); break;
            case "equip": PlayConcreteSound(equip, 1f); break;
            case "explode": PlayConcreteSound(explode, 1f); break;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="vol"/> on the effect source (lifted over the
    /// music by the mix's effects gain).</summary>
    public void PlayConcreteSound(AudioClip? clip, float vol)
    {
        if (clip is null || !myAudio) return;
        myAudio!.PlayOneShot(clip, vol * SoundMix.EffectsGain);
    }
}
