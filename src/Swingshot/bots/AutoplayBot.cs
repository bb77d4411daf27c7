using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Bots;

/// <summary>
/// Plays like a patient player. Between fights it taps through the screens, and on the title buys the next weapon
/// it can afford (<see cref="AutoplayShopper"/>); in a fight it waits until the
/// hero stands and his gun swings, then taps the moment the gun's line passes through the enemy's head (or
/// body, with <see cref="aimAtHead"/> off). It only looks at what is on screen: the hero's position and gun
/// pose, and where the enemies are drawn; never at health or hidden flags.
/// </summary>
public sealed class AutoplayBot : IAutoplayer
{
    /// <summary>Aim at the head (double damage) rather than the body.</summary>
    public bool aimAtHead = true;

    /// <summary>How far inside the target's drawn edges the line must pass, in world units.</summary>
    public float margin = 0.06f;

    /// <summary>Frames to wait after a tap before tapping again.</summary>
    public int cooldownFrames = 8;

    /// <summary>Frames the hero must have stood still before the bot fires.</summary>
    public int standFrames = 3;

    /// <summary>Frames ready to fire without a line on the target after which the bot fires anyway.</summary>
    public int giveUpFrames = 600;

    private readonly TapThroughPlayer _screens = new();
    private readonly AutoplayShopper _shopper = new();
    private readonly List<GameObject> _enemies = new(16);
    private Vector3 _lastHeroPos;
    private float _lastAngle;
    private int _stillFrames;
    private int _readyFrames;
    private int _cooldown;
    private Character? _lastHero;

    /// <summary>Taps the bot made during fights.</summary>
    public int fightTaps { get; private set; }

    /// <inheritdoc />
    public void OnFrame(IAutoplayHost host)
    {
        if (host.advertPlaying) return;
        if (_cooldown > 0) _cooldown--;
        if (GameStateProbe.state != GameStateProbe.Playing)
        {
            _stillFrames = 0;
            // Between runs it first spends its coins on the next weapon it can afford.
            if (!_shopper.OnFrame(host)) _screens.OnFrame(host);
            return;
        }
        var hero = Character.PlayerChar;
        if (!hero || !hero!.gameObject.activeInHierarchy || !hero.myGun || Flung(hero.transform))
        {
            _stillFrames = 0;
            return;
        }
        if (!ReferenceEquals(hero, _lastHero)) { _lastHero = hero; _stillFrames = 0; }

        Vector3 pos = hero.transform.position;
        float angle = SignedAngle(hero.gunTrans.rotation);
        bool still = Vector3.DistanceSquared(pos, _lastHeroPos) < 1e-8f;
        _stillFrames = still ? _stillFrames + 1 : 0;
        if (!still) _readyFrames = 0;
        float swing = MathF.Abs(angle - _lastAngle);
        _lastHeroPos = pos;
        _lastAngle = angle;

        // Ready: standing, and the gun swings at its own pace (it returns to level three times faster).
        float step = hero.rotationSpeed * MathF.Max(Time.deltaTime, 1e-4f);
        bool swinging = swing > 1e-5f && swing <= step * 1.5f;
        if (_cooldown > 0 || _stillFrames < standFrames || !swinging) return;

        var target = PickTarget(pos.X);
        if (target is null) return;
        Vector3 muzzle = hero.myGun.shootPoint.position;
        Vector2 dir = Rotation.Right(hero.gunTrans.rotation);
        _readyFrames++;
        // A target the swing never lines up with: a player would fire anyway rather than stand there for ever.
        bool giveUp = _readyFrames > giveUpFrames;
        if (giveUp || (target.isChest ? AnyChestHit(pos.X, muzzle, dir) : LineHits(target, muzzle, dir)))
        {
            _readyFrames = 0;
            host.TapPlayArea();
            fightTaps++;
            _cooldown = cooldownFrames;
        }
    }

    /// <summary>The barrel if one stands (it takes its guards with it), else the nearest enemy ahead.</summary>
    private Character? PickTarget(float heroX)
    {
        _enemies.Clear();
        GameObject.FindGameObjectsWithTag("Enemy", _enemies);
        Character? best = null;
        float bestX = float.MaxValue;
        for (int i = 0; i < _enemies.Count; i++)
        {
            var c = _enemies[i].GetComponent<Character>();
            if (!c || Flung(c!.transform) || !InView(c.transform.position)) continue;
            float x = c.transform.position.X;
            if (x <= heroX) continue;
            if (c.isBarrel) return c;
            if (x < bestX) { bestX = x; best = c; }
        }
        return best;
    }

    // On a bonus step any of the stacked chests will do: fire when the line crosses one of them.
    private bool AnyChestHit(float heroX, Vector3 muzzle, Vector2 dir)
    {
        for (int i = 0; i < _enemies.Count; i++)
        {
            var c = _enemies[i].GetComponent<Character>();
            if (c && c!.isChest && !Flung(c.transform) && c.transform.position.X > heroX && LineHits(c, muzzle, dir)) return true;
        }
        return false;
    }

    private bool LineHits(Character target, Vector3 muzzle, Vector2 dir)
    {
        if (dir.X < 0.01f) return false;
        var body = DrawnRect.Of(target.body);
        var head = DrawnRect.Of(target.head);
        if (body is not { } b) return false;
        // The bullet meets the fighter at the front of its body; that is where its height counts.
        float contactX = b.min.X;
        if (muzzle.X > 0f && contactX - muzzle.X > 9f) return false; // beyond a bullet's reach
        float y = YAt(muzzle, dir.Y / dir.X, contactX);
        bool wholeBody = target.isBarrel || target.isChest || head is null;
        if (wholeBody) return y >= b.min.Y + margin && y <= b.max.Y - margin;
        var h = head!.Value;
        float height = h.max.Y - h.min.Y;
        // The face: clear of the chin (the head line) and below the crown, which may top the fighter's box.
        if (aimAtHead) return y >= h.min.Y + 0.4f * height && y <= h.min.Y + 0.7f * height;
        return y >= b.min.Y + 0.2f * (b.max.Y - b.min.Y) && y <= h.min.Y;
    }

    private static float YAt(Vector3 muzzle, float slope, float x) => muzzle.Y + slope * (x - muzzle.X);

    private static bool InView(Vector3 p)
    {
        var cam = Camera.main;
        if (!cam) return true;
        Vector3 c = cam!.transform.position;
        return MathF.Abs(p.X - c.X) < cam.worldWidth * 0.5f + 0.5f;
    }

    // A killed fighter spins away; a living one stands upright.
    private static bool Flung(Transform t) => MathF.Abs(t.rotation.Z) > 1e-3f;

    private static float SignedAngle(Quaternion q)
    {
        float a = Rotation.EulerZ(q);
        return a > 180f ? a - 360f : a;
    }
}
