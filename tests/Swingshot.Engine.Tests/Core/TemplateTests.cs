/*
 * Covers templates, which wrap a factory that builds a GameObject tree: reading values from the
 * prototype, making instances from it, and refusing missing input. GunTemplate supplies a gun with
 * a Muzzle child, and the tests look for its distinctive numbers on the prototype and on
 * instances. The static s_builds counts factory runs across templates, so it is reset before a
 * test relies on it.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

/// <summary>Templates: read like prefabs without making one, instantiated at their own local placement.</summary>
public class TemplateTests
{
    private sealed class Gun : Behaviour
    {
        public float bulletPower = 1f;
        /// <summary>
        /// Set by Awake alone, which makes it the mark that tells a live instance from the
        /// prototype.
        /// </summary>
        public bool woke;
        protected internal override void Awake() => woke = true;
    }

    private sealed class Muzzle : Behaviour
    {
        public float flashLength;
    }

    private static int s_builds;

    private static Template GunTemplate() => new("gun", () =>
    {
        s_builds++;
        var go = new GameObject("gun");
        go.transform.localPosition = new Vector3(0.4f, 3f, 0f);
        go.transform.localRotation = Rotation.Z(10f);
        go.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // Differs from the field's default of 1, so reading 7 proves that the factory's value came
        // through.
        go.AddComponent<Gun>().bulletPower = 7f;
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(go.transform, false);
        muzzle.transform.localPosition = new Vector3(1.2f, 0.1f, 0f);
        muzzle.AddComponent<Muzzle>().flashLength = 0.3f;
        return go;
    });

    [Fact]
    public void A_template_is_read_without_entering_the_scene()
    {
        var f = new EngineFixture();
        s_builds = 0;
        var gun = GunTemplate();
        f.Tick();

        Assert.Equal(7f, gun.GetComponent<Gun>()!.bulletPower);
        Assert.Equal(3f, gun.transform.localPosition.Y);
        Assert.Equal(10f, gun.transform.localEulerZ, 3);
        var muzzle = gun.prototype.transform.Find("Muzzle");
        Assert.NotNull(muzzle);
        Assert.Equal(1.2f, muzzle!.localPosition.X);
        Assert.Equal(0.3f, gun.prototype.GetComponentInChildren<Muzzle>()!.flashLength);

        Assert.Equal(1, s_builds); // read many times, built once
        // The prototype belongs to no scene, so the ticks before and after this neither list it
        // nor wake it.
        Assert.Null(gun.prototype.scene);
        Assert.Empty(f.scene.objects);
        Assert.False(gun.GetComponent<Gun>()!.woke);
        f.Tick(3);
        Assert.False(gun.GetComponent<Gun>()!.woke);

        var made = Behaviour.Instantiate(gun);
        Assert.NotSame(gun.prototype, made);
        Assert.True(made.GetComponent<Gun>()!.woke);
        made.GetComponent<Gun>()!.bulletPower = 1f;
        Assert.Equal(7f, gun.GetComponent<Gun>()!.bulletPower); // the prototype is never the instance
        // The gun and its Muzzle child count separately, and the prototype adds nothing.
        Assert.Equal(2, f.scene.objects.Count);
    }

    [Fact]
    public void Creating_under_a_parent_keeps_the_templates_local_placement()
    {
        var f = new EngineFixture();
        var gun = GunTemplate();
        var hand = new GameObject("hand").transform;
        hand.localPosition = new Vector3(10f, 0f, 0f);
        hand.localScale = new Vector3(-1f, 1f, 1f); // a left-facing fighter

        var made = Behaviour.Instantiate(gun, hand).transform;
        Assert.Same(hand, made.parent);
        Assert.Equal(gun.transform.localPosition, made.localPosition);
        Assert.Equal(gun.transform.localRotation, made.localRotation);
        Assert.Equal(gun.transform.localScale, made.localScale);
        // The hand's mirrored scale applies to the gun's offset: 10 + (-1 × 0.4) = 9.6.
        Assert.Equal(9.6f, made.position.X, 4);

        // With a position and rotation given, these are world values: the gun lands at (2, 5)
        // turned by 45 degrees, despite the hand's offset and mirroring.
        var placed = Behaviour.Instantiate(gun, new Vector3(2f, 5f, 0f), Rotation.Z(45f), hand).transform;
        Assert.Equal(2f, placed.position.X, 4);
        Assert.Equal(5f, placed.position.Y, 4);
        Assert.Equal(45f, placed.eulerZ, 3);
    }

    [Fact]
    public void A_missing_template_or_an_empty_factory_is_refused_clearly()
    {
        var f = new EngineFixture();
        Assert.Throws<ArgumentNullException>(() => Behaviour.Instantiate(null!));
        Assert.Throws<ArgumentNullException>(() => new Template("none", null!));
        // A factory that returns null passes the constructor. The refusal comes when the prototype
        // or an instance is asked for, and the message has to name the template.
        var empty = new Template("empty", () => null!);
        var e = Assert.Throws<InvalidOperationException>(() => Behaviour.Instantiate(empty));
        Assert.Contains("empty", e.Message);
        Assert.Throws<InvalidOperationException>(() => empty.prototype);
        Assert.Throws<ArgumentNullException>(() => new GameObject("g").AddComponent<Gun>(null!));
        Assert.Single(f.scene.objects); // only "g"
    }
}
