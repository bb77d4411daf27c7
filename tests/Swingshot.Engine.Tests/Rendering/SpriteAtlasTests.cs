/*
 * Fills a small atlas with 20-pixel pictures, each in its own shade of red, so that reading the
 * corners of a sprite's rect shows whether it points at its own picture.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class SpriteAtlasTests
{
    [Fact]
    public void Packs_pictures_apart_on_shared_pages_and_starts_new_pages_when_full()
    {
        var atlas = new SpriteAtlas("art", 64);
        var sprites = new List<Sprite>();
        for (int i = 0; i < 7; i++)
        {
            var c = new PixelCanvas(20, 20).Clear(new Color(i * 30, 0, 0));
            sprites.Add(atlas.Add(c, "p" + i, new Vector2(0.5f, 0f), 10f));
        }
        // 24-pixel cells: two per row, two rows per 64-pixel page.
        Assert.Equal(2, atlas.pages.Count);
        // Four pictures fit on a page, so 0 to 3 share the first and 4 to 6 go to the second.
        Assert.Same(sprites[0].texture, sprites[3].texture);
        Assert.NotSame(sprites[0].texture, sprites[6].texture);
        for (int i = 0; i < 7; i++)
        {
            var s = sprites[i];
            Assert.Equal("p" + i, s.name);
            Assert.Equal(new Vector2(2f, 2f), s.size);
            Assert.Equal(new Color(i * 30, 0, 0), s.texture.GetPixel(s.rect.X, s.rect.Y));
            // Right and Bottom are exclusive, so the far corner is one texel back.
            Assert.Equal(new Color(i * 30, 0, 0), s.texture.GetPixel(s.rect.Right - 1, s.rect.Bottom - 1));
            Assert.Equal(0, s.texture.GetPixel(s.rect.X - 1, s.rect.Y).A); // padding stays clear
            Assert.Equal(0, s.texture.GetPixel(s.rect.Right, s.rect.Y).A);
        }
        var big = atlas.Add(new PixelCanvas(100, 10), "wide", Vector2.Zero, 1f);
        Assert.Equal(100, big.texture.width); // too big for a page: its own texture
        // The oversized picture must not add a page to the atlas.
        Assert.Equal(2, atlas.pages.Count);
    }
}
