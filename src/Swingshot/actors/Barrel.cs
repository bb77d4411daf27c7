using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Actors;

/// <summary>
/// The explosive barrel and its three to five guards. Hurting a guard (or missing the barrel) makes every guard fire;
/// shooting the barrel blows it up, which kills every guard at once. Destroying the barrel removes the guards left.
/// The barrel object also carries a <see cref="Character"/> with <c>isBarrel</c>, which makes it shootable.
/// </summary>
public class Barrel : Behaviour
{
    /// <summary>The guards created.</summary>
    public List<GameObject?> myMobs = new();
    /// <summary>Places where guards may stand.</summary>
    public List<Transform> myMobPoints = new();
    /// <summary>Which places are taken (same length as the places).</summary>
    public List<bool> myMobPointsUsed = new();
    /// <summary>The explosion picture (carries an <see cref="Explosion"/>).</summary>
    public Template? explosionPrefab;

    /// <summary>Sorting shift of a guard standing nearer than the barrel (drawn in front) or farther (behind).</summary>
    public const int GuardDepthShift = 15;

    protected override void Start()
    {
        PrepareBools();
        SpawnMobs();
    }

    protected override void OnDestroy() => DestroyMyMobs();

    /// <summary>Marks every place free.</summary>
    public void PrepareBools()
    {
        myMobPointsUsed = new List<bool>(myMobPoints.Count);
        for (int i = 0; i < myMobPoints.Count; i++) myMobPointsUsed.Add(false);
    }

    /// <summary>Creates 3, 4 or 5 guards on free places.</summary>
    public void SpawnMobs()
    {
        int n = GameRandom.Range(3, 6);
        myMobs = new List<GameObject?>(n);
        for (int i = 0; i < n; i++) myMobs.Add(null);
        for (int i = 0; i < n; i++) SpawnMobRandomFreePoint(i);
    }

    /// <summary>Guard <paramref name="mobIndex"/>: ten random tries at a free place, then the first free one, else place 0.</summary>
    public void SpawnMobRandomFreePoint(int mobIndex)
    {
        if (myMobPoints.Count == 0) return;
        int place = -1;
        for (int t = 0; t < 10 && place < 0; t++)
        {
            int k = GameRandom.Range(0, myMobPoints.Count);
            if (!myMobPointsUsed[k]) place = k;
        }
        if (place < 0) place = myMobPointsUsed.IndexOf(false);
        if (place < 0) place = 0;
        myMobPointsUsed[place] = true;
        if (ThemeManager.TM is not { } tm) return;
        var guard = Instantiate(tm.RandomMob(), myMobPoints[place].position, Quaternion.Identity);
        myMobs[mobIndex] = guard;
        var ch = guard.GetComponent<Character>();
        if (ch) ch!.SetBarreled();
        OrderByDepth(guard);
    }

    /// <summary>Every living guard pulls its trigger.</summary>
    public void AllMobsShoot()
    {
        for (int i = 0; i < myMobs.Count; i++)
            if (myMobs[i] is { } g && g && g.GetComponent<Character>() is { dead: false } c) c.Shoot();
    }

    /// <summary>Waits <paramref name="secs"/> seconds, then every living guard fires.</summary>
    public IEnumerator<Wait> AllMobsShootAfterTime(float secs)
    {
        yield return Wait.Seconds(secs);
        AllMobsShoot();
    }

    /// <summary>
    /// Every living guard fires <paramref name="sec"/> seconds from now: each hit on a guard (and each miss of the
    /// barrel) asks for a volley of its own. Their trigger decides what comes of several: a guard who has just
    /// fired rests two seconds, so hits close together bring one pull of his gun.
    /// </summary>
    public void AllMobsShootAfterTimeProcedure(float sec) => StartCoroutine(AllMobsShootAfterTime(sec));

    /// <summary>The barrel blows up: the pending volleys stop, every guard dies, the explosion shows.</summary>
    public void Explode()
    {
        StopAllCoroutines();
        KillMyMobs();
        MainSound.MS?.PlaySFX("explode");
        GameCamera.GC?.Jolt();
        if (explosionPrefab is not null) Instantiate(explosionPrefab, transform.position, Quaternion.Identity);
    }

    /// <summary>Every guard still there is hurt by exactly its remaining health.</summary>
    public void KillMyMobs()
    {
        for (int i = 0; i < myMobs.Count; i++)
            if (myMobs[i] is { } g && g && g.GetComponent<Character>() is { } c) c.Hurt(c.hp);
    }

    /// <summary>Removes every guard.</summary>
    public void DestroyMyMobs()
    {
        for (int i = 0; i < myMobs.Count; i++)
        {
            if (myMobs[i] is { } g && g) Destroy(g);
            myMobs[i] = null;
        }
        StopAllCoroutines();
    }

    /// <summary>Removes the guards and the barrel.</summary>
    public void DestroyMyMobsAndMe()
    {
        DestroyMyMobs();
        Destroy(gameObject);
    }

    // Depth on the band reads by height: a guard standing lower than the barrel is nearer and drawn in front.
    private void OrderByDepth(GameObject guard)
    {
        int shift = guard.transform.position.Y < transform.position.Y ? GuardDepthShift : -GuardDepthShift;
        s_renderers.Clear();
        guard.GetComponentsInChildren(s_renderers, includeInactive: true);
        for (int i = 0; i < s_renderers.Count; i++) s_renderers[i].sortingOrder += shift;
        s_renderers.Clear();
    }

    private static readonly List<SpriteRenderer> s_renderers = new();
}
