using Swingshot.Engine;

namespace Swingshot;

public partial class GameManager
{
    /// <summary>
    /// Shows a red banner ("HEADSHOT!!!", "BOSS!"). The banner itself comes with the interface messages;
    /// until it does the message goes to the log.
    /// </summary>
    public void ShowRedMessage(string messageText) => Log.Info("Banner: " + messageText);
}
