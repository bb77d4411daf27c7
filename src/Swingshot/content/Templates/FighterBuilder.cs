using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Builds a fighter's object tree from its look: a "model" holding every part (so bosses can be drawn larger
/// while the fighter's own scale stays the facing sign), the shadow, the static body, the walking rig (bodyDB:
/// hips with two legs, torso and back arm), the head (at the headshot line) and the gun arm with its gun; on the
/// root a kinematic body, a box collider and the <see cref="Character"/>.
/// </summary>
public static class FighterBuilder
{
    private const float P = FighterPainter.PixelsPerUnit;

    /// <summary>Sorting offsets of the parts from the fighter's base order (the static body's).</summary>
    public const int ShadowOrder = -6, BackArmOrder = -3, BackLegOrder = -2, FrontLegOrder = -1, HeadOrder = 2, GunOrder = 3, GunArmOrder = 4;

    /// <summary>Makes the fighter; the caller sets the record's tuning values on the returned component.</summary>
    public static Character Build(string name, string tag, FighterLook look, float scale, int sortBase, Template gunTemplate)
    {
        var root = new GameObject(name) { tag = tag };
        var model = Part("model", root.transform, Vector2.Zero, null, 0);
        model.localScale = new Vector3(scale, scale, 1f);

        var shadow = ShadowTemplate.Build(model, sortBase + ShadowOrder);
        var body = Part("body", model, Vector2.Zero, look.body, sortBase);

        var bodyDB = Part("bodyDB", model, Vector2.Zero, null, 0);
        var hips = Part("hips", bodyDB, new Vector2(0f, FighterPainter.HipPx / P), null, 0);
        Part("legBack", hips, new Vector2(-6f / P, 0f), look.leg, sortBase + BackLegOrder);
        Part("legFront", hips, new Vector2(5f / P, 0f), look.leg, sortBase + FrontLegOrder);
        Part("torso", hips, new Vector2(0f, (FighterPainter.WaistPx - FighterPainter.HipPx) / P), look.torso, sortBase);
        Part("armBack", hips, new Vector2(-5f / P, (FighterPainter.ShoulderPx - FighterPainter.HipPx) / P), look.backArm, sortBase + BackArmOrder);
        WalkCycle.AddTo(bodyDB.gameObject);
        bodyDB.gameObject.SetActive(false);

        var head = Part("head", model, new Vector2(0f, FighterPainter.NeckPx / P), look.head, sortBase + HeadOrder);
        var hand = Part("rightHand", model, new Vector2(3f / P, FighterPainter.ShoulderPx / P), look.gunArm, sortBase + GunArmOrder);
        var gun = gunTemplate.Instantiate(hand).transform; // the gun sorts itself just under the hand
        gun.localPosition = new Vector3(FighterPainter.ReachPx / P, 0f, 0f);

        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.8f * scale, 2f * scale);
        box.offset = new Vector2(0f, scale);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;

        var ch = root.AddComponent<Character>();
        ch.head = head.gameObject;
        ch.body = body.gameObject;
        ch.bodyDB = bodyDB.gameObject;
        ch.rightHand = hand.gameObject;
        ch.gunObj = gun.gameObject;
        ch.myShadow = shadow;
        return ch;
    }

    /// <summary>
    /// The <see cref="Character"/> of a target that stands and falls like an enemy but never fights (the barrel, a
    /// bonus chest): one hit point, facing the hero, its parts named; the caller sets what kind of target it is.
    /// </summary>
    public static Character Target(GameObject root, string name, Transform head, Transform body, Transform mount, SpriteRenderer shadow)
    {
        var ch = root.AddComponent<Character>();
        ch.charName = name;
        ch.hp = 1f;
        ch.directionModifier = -1f;
        ch.head = head.gameObject;
        ch.body = body.gameObject;
        ch.gunObj = mount.gameObject;
        ch.myShadow = shadow;
        return ch;
    }

    /// <summary>A child object at a local position, with a sprite when one is given.</summary>
    public static Transform Part(string name, Transform parent, Vector2 local, Sprite? sprite, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = new Vector3(local, 0f);
        if (sprite is not null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
        }
        return go.transform;
    }
}
