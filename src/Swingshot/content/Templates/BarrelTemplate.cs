using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The explosive barrel (the controller's <c>barrelPrefab</c>): a shootable fighter tagged "Enemy" with the barrel flag,
/// one health point so any hit blows it up, a miss detector behind it, its explosion, and six places round it where its
/// guards stand, spread in depth so the barrel stays in sight between them.
/// </summary>
public static class BarrelTemplate
{
    /// <summary>Guard places, world units from the barrel's feet (x away from the hero, y up the band).</summary>
    public static readonly Vector2[] Places =
    {
        new(1.5f, 2.9f), new(2.3f, -2.6f), new(3.0f, 1.2f), new(-0.6f, 3.7f), new(-0.4f, -3.4f), new(3.6f, -1.0f),
    };

    /// <summary>Sorting order of the drum: the enemies' base.</summary>
    public const int Order = EnemyTemplates.SortBase;

    private const float P = BarrelPainter.PixelsPerUnit;

    /// <summary>The barrel template.</summary>
    public static Template Create() => new("Barrel", () =>
    {
        var root = new GameObject("Barrel") { tag = "Enemy" };
        var shadow = ShadowTemplate.Build(root.transform, Order + FighterBuilder.ShadowOrder);
        shadow.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
        var body = FighterBuilder.Part("body", root.transform, Vector2.Zero, BarrelPainter.Barrel, Order);
        // No face to turn: the lid is the barrel's head line, and its gun is a bare mount that never fires.
        var head = FighterBuilder.Part("head", root.transform, new Vector2(0f, BarrelPainter.HeightPx / P), null, 0);
        var mount = FighterBuilder.Part("gunMount", root.transform, new Vector2(0f, 1f), null, 0);
        mount.gameObject.AddComponent(new Gun { shootPoint = mount, gilzPoint = mount });

        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BarrelPainter.WidthPx / P, BarrelPainter.HeightPx / P);
        box.offset = new Vector2(0f, BarrelPainter.HeightPx / P / 2f);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;

        var barrel = root.AddComponent<Barrel>();
        barrel.explosionPrefab = EffectTemplates.Explosion;
        for (int i = 0; i < Places.Length; i++)
        {
            // The barrel faces left like every enemy (mirrored), so away from the hero is its local left.
            var place = FighterBuilder.Part("place" + i, root.transform, new Vector2(-Places[i].X, Places[i].Y), null, 0);
            barrel.myMobPoints.Add(place);
        }

        var ch = FighterBuilder.Target(root, "BARREL", head, body, mount, shadow);
        ch.isBarrel = true;
        ch.damageCanvas = EffectTemplates.DamageNumber;
        FighterOutfit.AddBehind(ch, new Vector2(1.2f, 0.75f), new Vector2(0.5f, 4f));
        return root;
    });
}
