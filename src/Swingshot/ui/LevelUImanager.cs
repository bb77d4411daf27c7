using Swingshot.Engine;

namespace Swingshot;

/// <summary>The in-run interface's manager: it holds the boss life bar (the gold button joins it with the gold screen).</summary>
public class LevelUImanager : Behaviour
{
    /// <summary>The in-run interface in play.</summary>
    public static LevelUImanager? LUIM;

    /// <summary>The boss life bar.</summary>
    public BossLifebar? bossLB;

    protected override void Awake() => LUIM = this;

    protected override void OnDestroy()
    {
        if (LUIM == this) LUIM = null;
    }
}
