using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Gathers the frame's drawing into a <see cref="DrawList"/>: every enabled <see cref="SpriteRenderer"/> seen through
/// <see cref="Camera.main"/> (off-screen ones culled), then every registered <see cref="IDrawSource"/> (trails,
/// particles, the UI's canvases), then sorts. The registries are process-wide, like the scene: components join
/// them in OnEnable and leave in OnDisable. Removal keeps the order of the others (equal sorting orders must not
/// swap when something else goes), and collecting allocates nothing.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly List<SpriteRenderer?> s_sprites = new(1024);
    private static readonly List<IDrawSource?> s_sources = new(64);
    private static bool s_spriteHoles, s_sourceHoles;
    private static int s_liveSprites;

    /// <summary>Extra view pixels around the view kept when culling, so nothing pops at the edge.</summary>
    public float cullMargin = 2f;

    /// <summary>Sprites added by the last <see cref="Collect"/>.</summary>
    public int spritesDrawn { get; private set; }

    /// <summary>Sprites skipped by the last <see cref="Collect"/> (off screen, empty or transparent).</summary>
    public int spritesCulled { get; private set; }

    /// <summary>The context of the last <see cref="Collect"/>.</summary>
    public DrawContext context { get; private set; }

    /// <summary>Enabled sprite renderers (the slots of ones that left since the last collect are not counted).</summary>
    public static int spriteCount => s_liveSprites;

    /// <summary>Adds a draw source; it is collected every frame until removed. Adding twice is ignored.</summary>
    public static void AddSource(IDrawSource source)
    {
        if (s_sources.Contains(source)) return;
        s_sources.Add(source);
    }

    /// <summary>Removes a draw source (safe while collecting; unknown sources are ignored).</summary>
    public static void RemoveSource(IDrawSource source)
    {
        int i = s_sources.IndexOf(source);
        if (i < 0) return;
        s_sources[i] = null;
        s_sourceHoles = true;
    }

    /// <summary>Forgets every registration (tests; scene teardown disables everything anyway).</summary>
    public static void ResetRegistries()
    {
        foreach (var s in s_sprites) if (s is not null) s.registryIndex = -1;
        s_sprites.Clear();
        s_liveSprites = 0;
        s_sources.Clear();
        s_spriteHoles = s_sourceHoles = false;
    }

    internal static void Register(SpriteRenderer r)
    {
        if (r.registryIndex >= 0) return;
        r.registryIndex = s_sprites.Count;
        s_sprites.Add(r);
        s_liveSprites++;
    }

    internal static void Unregister(SpriteRenderer r)
    {
        if (r.registryIndex < 0) return;
        s_sprites[r.registryIndex] = null;
        r.registryIndex = -1;
        s_liveSprites--;
        s_spriteHoles = true;
    }

    /// <summary>The context world drawing uses this frame: the main camera's matrix with the screen shake.</summary>
    public DrawContext BuildContext()
    {
        var cam = Camera.main;
        int w = Screen.width, h = Screen.height;
        if (cam is null || !cam) return new DrawContext(null, Matrix.Identity, 1f, Vector2.Zero, Vector2.Zero, w, h);
        Vector2 shake = RenderSettings.worldOffset;
        Matrix m = cam.worldToViewMatrix * Matrix.CreateTranslation(shake.X, shake.Y, 0f);
        float ppu = cam.pixelsPerUnit;
        cam.GetWorldRect(out Vector2 min, out Vector2 max);
        var pad = new Vector2((MathF.Abs(shake.X) + cullMargin) / ppu, (MathF.Abs(shake.Y) + cullMargin) / ppu);
        return new DrawContext(cam, m, ppu, min - pad, max + pad, w, h);
    }

    /// <summary>Clears <paramref name="list"/>, fills it with this frame's world and interface drawing, and sorts it.</summary>
    public void Collect(DrawList list)
    {
        list.Clear();
        var ctx = BuildContext();
        context = ctx;
        if (s_spriteHoles) CompactSprites();
        if (s_sourceHoles) CompactSources();
        int drawn = 0, culled = 0;
        if (ctx.camera is not null)
        {
            var sprites = s_sprites;
            for (int i = 0; i < sprites.Count; i++)
            {
                var r = sprites[i];
                if (r is null) continue;
                if (r.Collect(list, in ctx)) drawn++; else culled++;
            }
        }
        spritesDrawn = drawn;
        spritesCulled = culled;
        int n = s_sources.Count; // sources added while collecting join next frame
        for (int i = 0; i < n; i++) s_sources[i]?.Collect(list, in ctx);
        list.Sort();
    }

    private static void CompactSprites()
    {
        int k = 0;
        for (int i = 0; i < s_sprites.Count; i++)
        {
            var r = s_sprites[i];
            if (r is null) continue;
            r.registryIndex = k;
            s_sprites[k++] = r;
        }
        s_sprites.RemoveRange(k, s_sprites.Count - k);
        s_spriteHoles = false;
    }

    private static void CompactSources()
    {
        int k = 0;
        for (int i = 0; i < s_sources.Count; i++)
            if (s_sources[i] is { } s) s_sources[k++] = s;
        s_sources.RemoveRange(k, s_sources.Count - k);
        s_sourceHoles = false;
    }
}
