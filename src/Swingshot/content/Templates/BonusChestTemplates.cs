using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Content;

/// <summary>
/// The four bonus chests (the controller's <c>chestPrefabs</c>), from the plain wooden one nearest the hero to the
/// gold one farthest away: shootable fighters tagged "Enemy" with the chest flag and one health point, a miss
/// detector behind each as tall as the gap between chests (so together they catch a shot through the stack), and
/// a <see cref="BonusChest"/> with its card plate and the place its revealing card stands.
/// </summary>
public static class BonusChestTemplates
{
    /// <summary>Height of the chests' shared miss wall per chest: the stacking step.</summary>
    public const float Step = 1.875f;

    private const float P = BonusChestArt.PixelsPerUnit;
    private const float Width = (BonusChestArt.ChestW - 14) / P, Height = (BonusChestArt.ChestH - 17) / P;

    /// <summary>The four templates, wood, iron, silver, gold.</summary>
    public static Template[] Create()
    {
        var all = new Template[BonusChestArt.Kinds];
        for (int i = 0; i < all.Length; i++) all[i] = Chest(i);
        return all;
    }

    private static readonly string[] Names = { "WoodenChest", "IronChest", "SilverChest", "GoldChest" };

    private static Template Chest(int kind) => new(Names[kind], () =>
    {
        var root = new GameObject(Names[kind]) { tag = "Enemy" };
        int order = EnemyTemplates.SortBase;
        var shadow = ShadowTemplate.Build(root.transform, order + FighterBuilder.ShadowOrder);
        shadow.transform.localScale = new Vector3(1.25f, 1.1f, 1f);
        var body = FighterBuilder.Part("body", root.transform, Vector2.Zero, BonusChestArt.Chest(kind), order);
        // No face and no gun: the lid is the head line and the gun is a bare mount that never fires.
        var head = FighterBuilder.Part("head", root.transform, new Vector2(0f, Height), null, 0);
        var mount = FighterBuilder.Part("gunMount", root.transform, new Vector2(0f, Height * 0.5f), null, 0);
        mount.gameObject.AddComponent(new Gun { shootPoint = mount, gilzPoint = mount });
        var cardPlace = FighterBuilder.Part("cardPlace", root.transform, new Vector2(0f, Height * 0.35f), null, 0);

        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(Width, Height);
        box.offset = new Vector2(0f, Height * 0.5f);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;

        var chest = root.AddComponent<BonusChest>();
        chest.chestPlash = BonusChestArt.Card(kind);
        chest.worldSpaceCard = ChestCardTemplate.Card;
        chest.standingCardPlace = cardPlace;
        chest.hitSplash = EffectTemplates.ChestSplash;

        var ch = FighterBuilder.Target(root, "CHEST", head, body, mount, shadow);
        ch.isChest = true;
        FighterOutfit.AddBehind(ch, new Vector2(Width * 0.5f + 0.35f, Step * 0.5f), new Vector2(0.5f, Step));
        return root;
    });
}
