using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Ui;

/// <summary>The music player (<see cref="MM"/>): loops the battle track from the moment the game scene starts.</summary>
public sealed class MainMusic : Behaviour
{
    /// <summary>The player of the game scene.</summary>
    public static MainMusic? MM;

    /// <summary>The music source, taken from this object before the first frame.</summary>
    public AudioSource? myAudio;
    /// <summary>The battle track.</summary>
    public AudioClip? battle1;

    /// <inheritdoc />
    protected override void Awake() => MM = this;

    /// <inheritdoc />
    protected override void Start()
    {
        MM = this;
        myAudio = GetComponent<AudioSource>();
        if (myAudio && Progress.MusicVolume.exists) myAudio!.volume = Progress.MusicVolume.value;
        PlayMusic("battle1");
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(MM, this)) MM = null;
    }

    /// <summary>"battle1" starts the battle track in a loop; any other name does nothing.</summary>
    public void PlayMusic(string mus)
    {
        if (mus != "battle1" || !myAudio) return;
        myAudio!.clip = battle1;
        myAudio.loop = true;
        myAudio.Play();
    }

    /// <summary>Plays <paramref name="clip"/> once on the music source at <paramref name="vol"/>.</summary>
    public void PlayConcreteMusic(AudioClip? clip, float vol)
    {
        if (clip is null || !myAudio) return;
        myAudio!.PlayOneShot(clip, vol);
    }
}
