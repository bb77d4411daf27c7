using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Combat;

/// <summary>
/// A bare scene for duels: no controller, no screens, just fighters built here with a gun from the weapon
/// templates, stepped one 1/60 s frame at a time.
/// </summary>
public sealed class CombatScene : IDisposable
{
    /// <summary>Height of the gun above a fighter's feet; the head's bottom sits at <see cref="HeadLine"/>.</summary>
    public const float GunHeight = 1.1f, HeadLine = 1.45f;

    public GameLoop loop { get; }
    public Scene scene { get; }

    public CombatScene(int seed = 1)
    {
        SceneManager.Reset();
        Physics2D.ResetSettings();
        GameRandom.Seed(seed);
        Character.PlayerChar = null;
        PrototypeManager.PM = null;
        SessionStats.Reset();
        SceneManager.Register("Duel", 1, _ => { });
        loop = new GameLoop(simulatedRealTime: true);
        scene = SceneManager.LoadNow("Duel");
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) loop.Tick();
    }

    /// <summary>A plain one-bullet, one-shot gun with the given overrides.</summary>
    public static WeaponStats Stats(int times = 1, float waitTime = 0.1f, int bullets = 1, float speedOff = 0f, float spread = 0f, float power = 40f)
        => new("test gun", GunFamily.Rifle, 0, times, waitTime, bullets, speedOff, spread, power, 60f);

    /// <summary>A fighter standing at <paramref name="feet"/>: "Player" faces right, "Enemy" faces left.</summary>
    public Character Fighter(string tag, Vector2 feet, WeaponStats gun, float hp = 1000f, bool? heroKindGun = null)
    {
        var template = WeaponTemplates.GunTemplate(gun, hero: heroKindGun ?? tag == "Player");
        // Built like a template: everything wakes together once the tree is complete.
        scene.BeginConstruction();
        var root = new GameObject(tag) { tag = tag };
        root.transform.position = new Vector3(feet, 0f);
        if (tag == "Enemy") root.transform.localScale = new Vector3(-1f, 1f, 1f);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.9f, 2f);
        box.offset = new Vector2(0f, 1f);
        var head = Part(root, "head", HeadLine, 0.5f);
        var body = Part(root, "body", 0.2f, 1.2f);
        var gunObj = template.Instantiate(root.transform);
        gunObj.transform.localPosition = new Vector3(0.15f, GunHeight, 0f);
        var c = new Character
        {
            head = head,
            body = body,
            gunObj = gunObj,
            hp = hp,
            directionModifier = tag == "Enemy" ? -1f : 1f,
        };
        // Added after the gun so the gun finds its holder on its parent.
        root.AddComponent(c);
        scene.EndConstruction();
        if (tag == "Player")
        {
            // A hero is made walking; these duels start him standing, ready, with his swing held still
            // (tests that want the swing give him a speed).
            c.StopMoving();
            c.shootWaiting = 0f;
            c.rotationSpeed = 0f;
            Character.PlayerChar = c;
        }
        return c;
    }

    private static GameObject Part(GameObject root, string name, float y, float height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, y, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(Texture.white, new Rectangle(0, 0, 1, 1), new Vector2(0.5f, 0f), 1f / MathF.Max(height, 0.01f));
        return go;
    }

    /// <summary>Poses the fighter's gun at <paramref name="degrees"/> (0 = level, up positive for the hero).</summary>
    public static void Aim(Character c, float degrees)
    {
        c.currentRotation = degrees;
        c.gunTrans.localRotation = Rotation.Z(degrees);
    }

    /// <summary>Every bullet in flight.</summary>
    public List<Bullet> Bullets()
    {
        var list = new List<Bullet>();
        foreach (var o in scene.objects)
            if (!o.IsDestroyed && o.GetComponent<Bullet>() is { } b) list.Add(b);
        return list;
    }

    public void Dispose()
    {
        Character.PlayerChar = null;
        SceneManager.Reset();
    }
}
