/*
 * Guards the collecting of draw items against managed allocation. The test fills a scene with
 * sprites, a particle burst and a trail, adds a LabelSource for text with a colour tag, collects
 * until the runtime has settled, then compares the allocated bytes before and after ten more
 * passes.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class CollectAllocationTests
{
    [Fact]
    public void Collecting_two_thousand_sprites_with_effects_and_text_allocates_nothing()
    {
        var label = new LabelSource();
        var rs = new RenderScene(_ =>
        {
            var sprite = RenderScene.Blank(16, 16, new Vector2(0.5f, 0.5f), 16f);
            var tinted = new Material(new Color(200, 255, 200));
            tinted.SetPaletteSwap(new[] { Color.Transparent }, new[] { Color.Black });
            for (int i = 0; i < 2000; i++)
            {
                // Fifty columns by forty rows: x runs from -5 to 4.8 and y from -8 to 7.6, which
                // about fills the view, so more than half are drawn.
                var r = RenderScene.AddSprite(sprite, new Vector3((i % 50) * 0.2f - 5f, (i / 50) * 0.4f - 8f, 0f), i % 7);
                r.transform.localEulerZ = i;
                if (i % 3 == 0) r.material = tinted;
                r.flipX = i % 2 == 0;
            }
            var b = new GameObject("burst").AddComponent<ParticleBurst>();
            b.count = 50;
            b.minLifetime = b.maxLifetime = 100f;
            new GameObject("trail").AddComponent<TrailRenderer>();
        });
        SceneRenderer.AddSource(label);
        try
        {
            rs.Collect();
            Assert.Equal(2000, rs.renderer.spritesDrawn + rs.renderer.spritesCulled);
            Assert.True(rs.renderer.spritesDrawn > 1000);
            // Warm well past the runtime's tiering threshold, so re-compiled code paths have settled.
            for (int i = 0; i < 60; i++) rs.Collect();
            // The counter covers the current thread only, so tests running in parallel don't
            // disturb the difference.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) rs.Collect();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally { SceneRenderer.RemoveSource(label); }
    }

    private sealed class LabelSource : IDrawSource
    {
        /// <summary>
        /// Held in a field so that building the font is not charged to Collect.
        /// </summary>
        private readonly Font _font = new PixelFont();
        public void Collect(DrawList list, in DrawContext context)
            => TextLayout.Draw(list, _font, "SCORE <color=#FFD700>1250</color>", 32f, Color.White, TextAlignment.UpperLeft,
                new Vector2(300f, 50f), Matrix.CreateTranslation(10f, 10f, 0f), DrawList.ScreenBand(0), 0);
    }
}
