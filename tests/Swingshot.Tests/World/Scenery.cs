using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Tests.World;

/// <summary>Reads the scenery of the scene being played: layer pieces and clouds that are out in the world.</summary>
internal static class Scenery
{
    /// <summary>Active layer pieces (not clouds).</summary>
    public static List<NewParallax> Pieces() => Active(clouds: false);

    /// <summary>Active clouds.</summary>
    public static List<NewParallax> Clouds() => Active(clouds: true);

    /// <summary>The main camera's x.</summary>
    public static float CamX => Camera.main!.transform.position.X;

    /// <summary>The rightmost piece of each layer, farthest layer first.</summary>
    public static GameObject?[] Lasts(ThemeManager tm) => new[] { tm.lastFirstObject, tm.lastSecondObject, tm.lastThirdObject, tm.lastFourthObject };

    private static List<NewParallax> Active(bool clouds)
    {
        var list = new List<NewParallax>();
        foreach (var o in Scene.Active!.objects)
            if (!o.IsDestroyed && o.activeInHierarchy && o.GetComponent<NewParallax>() is { } np && (np.GetComponent<Cloud>() is not null) == clouds)
                list.Add(np);
        return list;
    }
}
