using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The aim semicircle around the hero's gun: two thin arcs ahead of him, the upper one lit while the gun
/// points up (or level), the lower one while it points down. The fighter colours the halves each frame.
/// </summary>
public static class AimSemicircle
{
    /// <summary>Builds the semicircle under <paramref name="fighter"/> at the fighter's x and the muzzle's height
    /// plus 0.02, and hands it to the fighter.</summary>
    public static void AddTo(Character fighter, int sortingOrder)
    {
        var root = fighter.gameObject.transform;
        var arc = new GameObject("polukrug");
        arc.transform.SetParent(root, worldPositionStays: false);
        arc.AddComponent<Polukrug>();
        float muzzleY = fighter.gunObj.GetComponent<Gun>()!.shootPoint.position.Y - root.position.Y;
        arc.transform.localPosition = new Vector3(0f, muzzleY + 0.02f, 0f);
        fighter.polukrug = arc.transform;
        fighter.polukrug_top = Half(arc.transform, "top", ShotArt.ArcTop, ShotArt.ArcTopBold, sortingOrder);
        fighter.polukrug_bottom = Half(arc.transform, "bottom", ShotArt.ArcBottom, ShotArt.ArcBottomBold, sortingOrder);
    }

    private static SpriteRenderer Half(Transform parent, string name, Sprite sprite, Sprite bold, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        sr.color = Color.Transparent; // lit by the fighter once it aims
        AimLineLook.AddTo(go, sprite, bold);
        return sr;
    }
}
