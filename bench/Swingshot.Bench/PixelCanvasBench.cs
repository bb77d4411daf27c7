using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Bench;

/// <summary>Baking procedural art: one typical 128 × 192 figure (body, head, limbs, gun, shading, outline) and a
/// 256 × 256 scenery piece, the kinds of texture the game bakes about a hundred of at load.</summary>
[MemoryDiagnoser]
public class PixelCanvasBench
{
    private static readonly Color Ink = new(25, 20, 30), Skin = new(250, 205, 160), Shirt = new(60, 110, 200);

    /// <summary>A fighter-sized figure.</summary>
    [Benchmark]
    public Texture Figure()
    {
        var c = new PixelCanvas(128, 192);
        c.FillRoundedRect(38, 76, 52, 72, 12, Shirt)
         .FillRect(42, 146, 16, 40, new Color(50, 50, 70)).FillRect(70, 146, 16, 40, new Color(50, 50, 70))
         .FillCircle(64, 48, 30, Skin).FillEllipse(76, 44, 6, 8, Color.White).FillCircle(78, 45, 3, Color.Black)
         .Line(80, 100, 122, 88, 10, new Color(80, 80, 90))
         .FillPolygon(new Color(120, 60, 30), new Vector2(34, 30), new Vector2(94, 30), new Vector2(64, 6))
         .Shade(ShadeSide.Right, 8, new Color(0, 0, 0, 70))
         .Outline(Ink, 3f);
        return c.ToTexture("figure");
    }

    /// <summary>A larger scenery piece with a gradient sky and hills.</summary>
    [Benchmark]
    public Texture Scenery()
    {
        var c = new PixelCanvas(256, 256);
        c.VerticalGradient(0, 0, 256, 160, new Color(120, 190, 240), new Color(200, 230, 250))
         .FillEllipse(70, 200, 90, 60, new Color(90, 170, 70)).FillEllipse(190, 210, 100, 70, new Color(70, 150, 60))
         .FillCircle(200, 50, 24, new Color(255, 240, 150))
         .Shade(ShadeSide.Bottom, 10, new Color(0, 0, 0, 40))
         .Outline(Ink, 2f);
        return c.ToTexture("scenery");
    }
}
