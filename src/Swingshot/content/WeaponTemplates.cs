using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Builds the gun templates of the weapon table (the controller's <c>playerGun</c> and <c>mobGun</c>) and the
/// bullet and casing templates they fire. A gun object is its sprite (pivot at the grip) with the muzzle,
/// ejection port, fore-grip, muzzle flash and, on the hero's guns, the direction marker as children.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>Physics layer of bullets; bullets never meet each other.</summary>
    public const int BulletLayer = 10;

    /// <summary>Sorting orders of the shot pictures (fighters draw below 30, effects above).</summary>
    public const int GunOrder = 22, MarkerOrder = 21, FlashOrder = 23, BulletOrder = 61, TrailOrder = 60, CasingOrder = 62;

    private static Template[]? s_hero, s_mob;
    private static GunPicture?[] s_heroPictures = new GunPicture?[WeaponTable.Hero.Length];
    private static GunPicture?[] s_mobPictures = new GunPicture?[WeaponTable.Mob.Length];

    /// <summary>The hero's guns by weapon id, made once (templates are factories and hold no scene objects).</summary>
    public static Template[] Hero => s_hero ??= HeroGuns();

    /// <summary>The enemies' guns, made once.</summary>
    public static Template[] Mob => s_mob ??= MobGuns();

    /// <summary>A fresh list of the hero's guns by weapon id.</summary>
    public static Template[] HeroGuns()
    {
        var bullet = BulletTemplate(hero: true);
        var casing = CasingTemplate();
        var list = new Template[WeaponTable.Hero.Length];
        for (int i = 0; i < list.Length; i++)
        {
            int id = i;
            list[i] = new Template("gun " + WeaponTable.Hero[i].name, () => Gun(WeaponTable.Hero[id], HeroPicture(id), bullet, casing, hero: true));
        }
        return list;
    }

    /// <summary>A fresh list of the enemies' guns by the ids their templates list.</summary>
    public static Template[] MobGuns()
    {
        var bullet = BulletTemplate(hero: false);
        var casing = CasingTemplate();
        var list = new Template[WeaponTable.Mob.Length];
        for (int i = 0; i < list.Length; i++)
        {
            int id = i;
            list[i] = new Template("mob gun " + WeaponTable.Mob[i].name, () => Gun(WeaponTable.Mob[id], MobPicture(id), bullet, casing, hero: false));
        }
        return list;
    }

    /// <summary>The painted picture of hero gun <paramref name="id"/> (also the shop's item picture).</summary>
    public static GunPicture HeroPicture(int id)
        => s_heroPictures[id] ??= GunArt.Paint(WeaponTable.Hero[id], GunArt.VariantOf(WeaponTable.Hero, id));

    /// <summary>The painted picture of enemy gun <paramref name="id"/>.</summary>
    public static GunPicture MobPicture(int id)
        => s_mobPictures[id] ??= GunArt.Paint(WeaponTable.Mob[id], GunArt.VariantOf(WeaponTable.Mob, id));

    /// <summary>A gun template for any table row: the hero's kind has the direction marker and his bullets.</summary>
    public static Template GunTemplate(WeaponStats s, bool hero)
    {
        var pic = GunArt.Paint(s, 0);
        var bullet = BulletTemplate(hero);
        var casing = CasingTemplate();
        return new Template("gun " + s.name, () => Gun(s, pic, bullet, casing, hero));
    }

    private static GameObject Gun(in WeaponStats s, in GunPicture pic, Template bullet, Template casing, bool hero)
    {
        var go = new GameObject("gun " + s.name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = pic.sprite;
        sr.sortingOrder = GunOrder;
        go.AddComponent<AudioSource>();
        var muzzle = Child(go, "shootPoint", pic.muzzle);
        var eject = Child(go, "gilzPoint", pic.ejection);
        Transform? grip = pic.leftArm is { } l ? Child(go, "leftArmPoint", l) : null;
        var blast = Child(go, "blast", pic.muzzle).gameObject;
        var flash = blast.AddComponent<SpriteRenderer>();
        flash.sprite = ShotArt.Flash;
        flash.sortingOrder = FlashOrder;
        GameObject? napravl = null;
        if (hero)
        {
            napravl = Child(go, "napravl", pic.muzzle + new Vector2(0.05f, 0f)).gameObject;
            var m = napravl.AddComponent<SpriteRenderer>();
            m.sprite = ShotArt.Marker;
            m.sortingOrder = MarkerOrder;
            AimLineLook.AddTo(napravl, ShotArt.Marker, ShotArt.MarkerBold);
        }
        var gun = new Gun
        {
            gunName = s.name,
            shootPoint = muzzle,
            gilzPoint = eject,
            leftArmPoint = grip,
            bullet = bullet,
            gilz = casing,
            shootClip = GunSounds.For(s.family),
            soundVolume = 0.3f,
            times = s.times,
            waitTime = s.waitTime,
            bulletsAtShot = s.bulletsAtShot,
            speedMaxOff = s.speedMaxOff,
            rotationMaxOff = s.rotationMaxOff,
            bulletPower = s.bulletPower,
            rotatingSpeed = s.rotatingSpeed,
            headshotBonus = 2f,
            blast = blast,
            napravl = napravl,
        };
        go.AddComponent(gun);
        return go;
    }

    private static Transform Child(GameObject parent, string name, Vector2 at)
    {
        var c = new GameObject(name);
        c.transform.SetParent(parent.transform, worldPositionStays: false);
        c.transform.localPosition = new Vector3(at, 0f);
        return c.transform;
    }

    /// <summary>The hero's bullets are yellow, the enemies' red.</summary>
    public static Template BulletTemplate(bool hero)
        => Bullet(hero ? "hero bullet" : "mob bullet", hero ? ShotArt.HeroBullet : ShotArt.MobBullet, hero ? ShotArt.HeroShot : ShotArt.MobShot);

    private static Template Bullet(string name, Sprite sprite, Color trail) => new(name, () =>
    {
        var go = new GameObject(name) { tag = "Bullet" };
        go.layer = BulletLayer;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = BulletOrder;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 1f;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.2f, 0.06f);
        box.isTrigger = true; // flies through friends; hits are judged by the bullet itself
        var tr = go.AddComponent<TrailRenderer>();
        tr.time = 0.09f;
        tr.startWidth = 0.07f;
        tr.endWidth = 0f;
        tr.startColor = new Color(trail.R, trail.G, trail.B, (byte)200);
        tr.endColor = new Color(trail.R, trail.G, trail.B, (byte)0);
        tr.sortingOrder = TrailOrder;
        go.AddComponent(new Bullet { myTrail = tr });
        return go;
    });

    /// <summary>A brass casing.</summary>
    public static Template CasingTemplate() => new("casing", () =>
    {
        var go = new GameObject("casing");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ShotArt.Casing;
        sr.sortingOrder = CasingOrder;
        go.AddComponent<Gilz>();
        return go;
    });
}
