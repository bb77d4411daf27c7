using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The full-screen black fade between the title and a run. It darkens at one alpha unit per second of game
/// time, carries out its one pending command on the fully black frame, then clears and hides its screen
/// (its parent object). The caller shows that screen before or with one of the To… calls.
/// </summary>
public class FadeManager : Behaviour
{
    /// <summary>The pending command, carried out on the fully black frame.</summary>
    public FadeCommand myCommand = FadeCommand.None;
    /// <summary>Current darkness: 0 idle, 1 fully black.</summary>
    public float myAlpha;
    /// <summary>+1 while darkening, -1 while clearing.</summary>
    public float modifier = 1f;
    /// <summary>The full-screen image whose alpha is driven; its colour is kept.</summary>
    public Image black = null!;

    /// <summary>Starts darkening towards <paramref name="command"/>; the direction is left as it is.</summary>
    public void Begin(FadeCommand command)
    {
        myAlpha = 0.01f;
        myCommand = command;
        // Going back to the title, the boss bar leaves at once rather than fading with the run.
        if (command == FadeCommand.TitleScreen) LevelUImanager.LUIM?.bossLB?.Deactivate();
    }

    /// <summary>Darkens, then starts a new run.</summary>
    public void ToNewRound() => Begin(FadeCommand.NewRound);

    /// <summary>Darkens, then goes back to the title after a won level.</summary>
    public void ToEndLevelTitleScreen() => Begin(FadeCommand.EndLevelTitleScreen);

    /// <summary>Darkens, then goes back to the title.</summary>
    public void ToTitleScreen() => Begin(FadeCommand.TitleScreen);

    protected override void Update()
    {
        if (myAlpha <= 0f) return;
        SetBlackAlpha(myAlpha);
        float a = myAlpha + modifier * Time.deltaTime;
        if (a >= 1f)
        {
            SetBlackAlpha(1f);
            MakeMyCommandAction();
            myAlpha = 0.99f;
            modifier = -1f;
        }
        else if (a <= 0f)
        {
            // Hiding the screen resets the fade (OnDisable).
            transform.parent?.gameObject.SetActive(false);
        }
        else myAlpha = a;
    }

    protected override void OnDisable()
    {
        myAlpha = 0f;
        modifier = 1f;
        myCommand = FadeCommand.None;
    }

    /// <summary>Carries out the pending command; <see cref="FadeCommand.None"/> does nothing.</summary>
    public void MakeMyCommandAction()
    {
        var gm = GameManager.GM!;
        switch (myCommand)
        {
            case FadeCommand.NewRound:
                if (Character.PlayerChar) Destroy(Character.PlayerChar!.gameObject);
                if (gm.parallaxFreeze) gm.parallaxFreeze = false;
                gm.CheckThemeChanging();
                gm.NewRound();
                break;
            case FadeCommand.EndLevelTitleScreen:
            case FadeCommand.TitleScreen:
                if (Character.PlayerChar) Destroy(Character.PlayerChar!.gameObject);
                Character.PlayerChar = null;
                gm.DeleteCurrentMob();
                gm.ClearWinChestData(); // the title shows the world where the run stopped: no chest stays in it
                gm.run.ClearLevelTally();
                gm.ShowTitleScreen();
                break;
        }
    }

    private void SetBlackAlpha(float alpha)
    {
        if (!black) return;
        var c = black.color;
        c.A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        black.color = c;
    }
}
