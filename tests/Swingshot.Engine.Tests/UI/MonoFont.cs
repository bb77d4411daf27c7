using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>A measuring-only font: every character is half the size wide, lines are 1.25 × size apart.</summary>
public sealed class MonoFont : Font
{
    public MonoFont() : base("Mono") { }
    public override Vector2 Measure(string text, int start, int length, float size) => new(length * size * 0.5f, size * 1.25f);
    public override float LineHeight(float size) => size * 1.25f;
    public override bool HasGlyph(char c) => true;
}
