/*
 * Checks how GenerateGround extends the ground ahead of the hero, beyond the five pieces the scene
 * places itself. Each test sets a reference position on a StepWorld controller, calls
 * GenerateGround and reads basicGround (scene pieces) and tempGround (run-time pieces). Piece n
 * stands at x = -7.78 + 14.3 * n, and another is laid while the newest is less than 42.9, three
 * piece widths, ahead of the reference.
 */
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Steps;

public class GroundTests
{
    private static int Laid(GameManager gm)
    {
        int n = 0;
        foreach (var p in gm.tempGround) if (p) n++;
        return n;
    }

    /// <summary>
    /// Scene piece 4 stands at 49.42. At 6.52 the gap is still 42.9 and nothing is laid; at 6.53 it
    /// is 42.89, so a piece follows at 63.72. At 60 a single call has to lay four, up to 106.62.
    /// </summary>
    [Theory]
    // the hero's x, run-time pieces laid from scratch
    [InlineData(0f, 0)]
    [InlineData(6.52f, 0)]
    [InlineData(6.53f, 1)]
    [InlineData(20.83f, 2)]
    [InlineData(60f, 4)]
    public void Ground_is_laid_only_as_the_hero_advances(float heroX, int pieces)
    {
        using var w = new StepWorld();
        w.gm.currentPlayerCharacter = w.Hero(heroX).gameObject;
        w.gm.GenerateGround();
        Assert.Equal(pieces, Laid(w.gm));
        Assert.Equal(5 + pieces, w.gm.groundBlocksNum);
    }

    [Fact]
    public void Without_a_hero_the_last_marker_is_the_reference()
    {
        using var w = new StepWorld();
        // 49.42 - 7 = 42.42 is below 42.9, so one piece is due; a reference of 0 would lay none.
        w.gm.lastStopperPos = new Microsoft.Xna.Framework.Vector3(7f, -3.45f, 0f);
        w.gm.GenerateGround();
        Assert.Equal(1, Laid(w.gm));
    }

    [Fact]
    public void Pieces_lie_side_by_side_every_second_one_mirrored_and_ten_are_kept()
    {
        using var w = new StepWorld();
        var gm = w.gm;
        var hero = w.Hero();
        gm.currentPlayerCharacter = hero.gameObject;
        var seen = new List<GameObject>();
        // A step of 3.7 is shorter than a piece, so seen catches each one before it is dropped.
        // The walk ends at 399.6 with piece 32 laid: 28 in all, 18 of them destroyed.
        for (float x = 0f; x < 400f; x += 3.7f)
        {
            hero.transform.position = new Microsoft.Xna.Framework.Vector3(x, -3.45f, 0f);
            gm.GenerateGround();
            foreach (var p in gm.tempGround) if (p && !seen.Contains(p!)) seen.Add(p!);
            float newest = 0f;
            foreach (var p in gm.tempGround) if (p) newest = p!.transform.position.X;
            if (x > 6.53f) Assert.InRange(newest - x, 42.9f - 1e-3f, 57.2f + 1e-3f);
            w.Tick();
        }
        Assert.Equal(10, Laid(gm));
        for (int i = 0; i < seen.Count; i++)
        {
            var t = seen[i].transform;
            Assert.Equal(-7.78f + 14.3f * (5 + i), t.position.X, 2);
            Assert.Equal(GroundPainter.BottomY, t.position.Y, 4);
            Assert.Equal(i % 2 == 0 ? -1f : 1f, t.localScale.X); // piece 5 (the first) mirrored
            Assert.Equal(i >= seen.Count - 10, (bool)seen[i]); // the oldest are destroyed
        }
        for (int i = 0; i < 10; i++) Assert.Same(seen[seen.Count - 10 + i], gm.tempGround[i]); // oldest first
        int live = 0;
        // Counts in the scene itself, because a piece dropped from tempGround without being
        // destroyed would still be found here.
        foreach (var o in w.scene.objects) if (o.name == "Ground" && o.transform.parent is null) live++;
        Assert.Equal(10, live);
    }

    [Fact]
    public void The_scene_places_pieces_0_to_4_and_a_new_ground_sprite_reaches_every_piece()
    {
        using var w = new StepWorld();
        var gm = w.gm;
        Assert.Equal(5, gm.basicGround.Length);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(-7.78f + 14.3f * i, gm.basicGround[i]!.transform.position.X, 3);
            Assert.Equal(i % 2 == 0 ? 1f : -1f, gm.basicGround[i]!.transform.localScale.X);
        }
        gm.currentPlayerCharacter = w.Hero(30f).gameObject;
        gm.GenerateGround();
        var sprite = Sprite.Create(Texture.white, new Microsoft.Xna.Framework.Vector2(0.5f, 0f), 1f);
        gm.SetGroundSprite(sprite);
        foreach (var p in gm.basicGround) Assert.Same(sprite, p!.GetComponent<SpriteRenderer>()!.sprite);
        foreach (var p in gm.tempGround) if (p) Assert.Same(sprite, p!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
