using Swingshot.Engine;

namespace Swingshot;

public partial class GameManager
{
    /// <summary>Shows a red banner ("Headshot!", "HEADSHOT!!!", "BOSS!").</summary>
    public void ShowRedMessage(string messageText) => RedMessageManager.RMM?.ShowMessage(messageText);
}
