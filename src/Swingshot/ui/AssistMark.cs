using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>The small "ASSIST" mark of the in-run interface: shown while any assist is on, whatever it is.</summary>
public class AssistMark : Behaviour
{
    /// <summary>The mark (its plate and text); this component sits on its holder, which stays active.</summary>
    public GameObject mark = null!;

    protected override void Update()
    {
        bool on = AssistOptions.anyAssist;
        if (mark.activeSelf != on) mark.SetActive(on);
    }
}
