using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Builds the "Game" scene, top to bottom: the camera, the controller, the interface's event system and
/// play area, the screens with their fades, and the world (templates, ground, theme) from the world content.
/// </summary>
public static class GameScene
{
    /// <summary>Half the view's height: about 19.6 units tall and 11 wide on the 9:16 view.</summary>
    public const float OrthographicSize = 9.8f;

    /// <summary>Where the camera starts: the hero (x = -3.42) stands in the left third, the band fills the
    /// lower half with room for the scenery and the sky above.</summary>
    public static readonly Vector3 CameraStart = new(0.25f, 1.5f, -10f);

    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var cameraObj = new GameObject("Main Camera");
        cameraObj.transform.position = CameraStart;
        var cam = cameraObj.AddComponent<Camera>();
        cam.orthographicSize = OrthographicSize;
        cam.backgroundColor = new Color(120, 198, 240);
        cameraObj.AddComponent<GameCamera>();

        var gmObj = new GameObject("GameManager");
        var gm = gmObj.AddComponent<GameManager>();

        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        gm.myEventSystem = events;

        AudioPlayers.Build(gm);
        GameScreens.Build(gm, cameraObj.transform);
        WorldContent.Build(scene, gm);
        ItemTables.AddToScene(gm);
        GiftChestBuilder.Build(gm, cameraObj.transform);
    }
}
