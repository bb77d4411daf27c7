using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests;

/// <summary>
/// A busy scene that creates and destroys nothing: every object updates, runs a routine that keeps re-yielding
/// waits, and bodies fall, hop, pace and keep starting contacts. Once warmed up, a frame allocates nothing.
/// </summary>
public class BusySceneAllocationTests
{
    private static int s_contacts;

    private sealed class Busy : Behaviour
    {
        public float phase;
        private readonly Func<bool> _everyThird;
        private int _ticks, _resumes;

        public Busy() => _everyThird = () => Time.frameCount % 3 == 0; // made once, not per yield

        protected internal override void Start() => StartCoroutine(Loop());
        protected internal override void Update() { phase += Time.deltaTime; _ticks++; }

        private IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                yield return Wait.NextFrame;
                yield return Wait.RealSeconds(0.02f);
                yield return Wait.Until(_everyThird);
                _resumes++;
            }
        }
    }

    /// <summary>Hops again whenever it has landed.</summary>
    private sealed class Hopper : Behaviour
    {
        private Rigidbody2D _rb = null!;
        protected internal override void Awake() => _rb = GetComponent<Rigidbody2D>()!;
        protected internal override void FixedUpdate()
        {
            if (_rb.velocity.Y == 0f && _rb.position.Y < 0f) _rb.velocity = new Vector2(0f, 5f);
        }
        protected internal override void OnCollisionEnter2D(Collision2D collision) => s_contacts++;
    }

    /// <summary>Walks back and forth across the posts.</summary>
    private sealed class Pacer : Behaviour
    {
        public float left, right;
        private Rigidbody2D _rb = null!;
        protected internal override void Awake() => _rb = GetComponent<Rigidbody2D>()!;
        protected internal override void Update()
        {
            float x = _rb.position.X;
            if (x > right && _rb.velocity.X > 0f || x < left && _rb.velocity.X < 0f) _rb.velocity = -_rb.velocity;
        }
        protected internal override void OnTriggerEnter2D(Collider2D other) => s_contacts++;
    }

    [Fact]
    public void A_busy_frame_allocates_nothing()
    {
        Physics2D.ResetSettings();
        var f = new EngineFixture(Build);
        Assert.Equal(500, f.scene.objects.Count);
        Assert.Equal(300, f.scene.physics.bodyCount);

        f.Tick(300); // warm-up: every list and array reaches its size, every path is compiled
        int contactsBefore = s_contacts;
        int routines = f.scene.coroutines.Count;
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Tick(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(0, f.loop.exceptionCount);
        Assert.True(s_contacts - contactsBefore > 1000, $"only {s_contacts - contactsBefore} contacts began");
        Assert.Equal(500, routines);
        Assert.Equal(routines, f.scene.coroutines.Count);
    }

    private sealed class Starter : Behaviour
    {
        public bool ran;
        protected internal override void Start() => ran = true;
    }

    // A frame that only starts what the last one made is a quiet frame: a crowd larger than any before starts
    // without the frame growing a list (the room is made as the crowd is woken), and switching components off and
    // on again in it costs nothing either.
    [Fact]
    public void Starting_a_larger_crowd_than_ever_allocates_nothing_in_the_starting_frame()
    {
        var f = new EngineFixture();
        var all = new List<Starter>();
        for (int size = 5; size <= 405; size += 200)
        {
            int from = all.Count;
            for (int i = 0; i < size; i++) all.Add(new GameObject("crowd").AddComponent<Starter>());
            long before = GC.GetAllocatedBytesForCurrentThread();
            all[0].enabled = false;
            all[0].enabled = true;
            f.Tick();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = from; i < all.Count; i++) Assert.True(all[i].ran);
            if (size > 5) Assert.Equal(0L, allocated); // the first, small crowd warms the frame's paths
        }
    }

    private static void Build(Scene scene)
    {
        s_contacts = 0;
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(50f, -2f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(120f, 1f);
        ground.AddComponent<Busy>();
        for (int i = 0; i < 150; i++)
        {
            var hopper = new GameObject($"hopper{i}");
            hopper.transform.position = new Vector3(i * 0.6f, -1f + (i % 7) * 0.3f, 0f);
            var rb = hopper.AddComponent<Rigidbody2D>();
            rb.gravityScale = 3f;
            hopper.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
            hopper.AddComponent<Hopper>();
            hopper.AddComponent<Busy>();
        }
        for (int i = 0; i < 150; i++)
        {
            var pacer = new GameObject($"pacer{i}");
            pacer.transform.position = new Vector3(i * 0.6f, 3f + (i % 5), 0f);
            var rb = pacer.AddComponent<Rigidbody2D>();
            rb.isKinematic = true;
            rb.velocity = new Vector2(4f + (i % 4), 0f);
            var box = pacer.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.3f, 0.3f);
            box.isTrigger = true;
            var p = pacer.AddComponent<Pacer>();
            p.left = i * 0.6f - 2f;
            p.right = i * 0.6f + 2f;
            pacer.AddComponent<Busy>();
        }
        for (int i = 0; i < 50; i++)
        {
            var post = new GameObject($"post{i}");
            post.transform.position = new Vector3(i * 1.8f, 5f, 0f);
            post.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 6f);
            post.AddComponent<Busy>();
        }
        for (int i = 0; i < 149; i++) new GameObject($"prop{i}").AddComponent<Busy>();
    }
}
