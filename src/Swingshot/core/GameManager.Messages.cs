using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Core;

public partial class GameManager
{
    /// <summary>Shows a red banner ("Headshot!", "HEADSHOT!!!", "BOSS!").</summary>
    public void ShowRedMessage(string messageText) => RedMessageManager.RMM?.ShowMessage(messageText);

    /// <summary>Shows a red banner with one of the game's texts, in the language in use.</summary>
    public void ShowRedMessage(TextKey message) => RedMessageManager.RMM?.ShowMessage(message);
}
