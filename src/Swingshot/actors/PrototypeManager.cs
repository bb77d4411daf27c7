using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Actors;

/// <summary>
/// The control-mode switch of the aiming test scene: automatic swing or slide-to-aim, stored under "Slider".
/// While one exists every tap fires the hero's gun and every enemy also fires on its own timer.
/// </summary>
public class PrototypeManager : Behaviour
{
    /// <summary>Two platforms of the scene, set moving before the first frame.</summary>
    public Platform? p1, p2;
    /// <summary>The fighter whose aiming mode the switch sets.</summary>
    public Character myPlayer = null!;
    /// <summary>The aiming slider, 0 to 1 from the lower to the upper limit.</summary>
    public Slider mySlid = null!;
    /// <summary>The switch in play, if any.</summary>
    public static PrototypeManager? PM;

    protected override void Start()
    {
        myPlayer.slideTargeting = Progress.Slider.exists && Progress.Slider.value == 1;
        PM = this;
        if (p1) p1!.StartMovement(0f, -11f, 4f);
        if (p2) p2!.StartMovement(0f, 11f, 3.2f);
    }

    protected override void Update()
    {
        if (!myPlayer.slideTargeting && PrimaryPressed()) InitiatePlayerShoot();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(PM, this)) PM = null;
    }

    /// <summary>Switches the player to slide-to-aim.</summary>
    public void EnableSlider() => myPlayer.slideTargeting = true;

    /// <summary>The fire control of slide mode.</summary>
    public void SliderShoot()
    {
        if (myPlayer.slideTargeting) InitiatePlayerShoot();
    }

    /// <summary>Pulls the hero's trigger.</summary>
    public void InitiatePlayerShoot()
    {
        if (Character.PlayerChar) Character.PlayerChar!.Shoot();
    }

    /// <summary>Loads this scene again.</summary>
    public void ReloadLevel()
    {
        if (SceneManager.GetActiveScene() is { } s) SceneManager.LoadScene(s.name);
    }

    /// <summary>Stores slide-to-aim and reloads, so the mode applies from the start.</summary>
    public void SetSliderMode()
    {
        Progress.Slider.Set(1);
        ReloadLevel();
    }

    /// <summary>Stores the automatic swing and reloads.</summary>
    public void SetAutoMode()
    {
        Progress.Slider.Set(0);
        ReloadLevel();
    }

    // The primary pointer went down this frame (Space and Enter count as taps).
    private static bool PrimaryPressed()
    {
        var events = Input.events;
        for (int i = 0; i < events.Length; i++)
            if (events[i].phase == PointerPhase.Down) return true;
        return false;
    }
}
