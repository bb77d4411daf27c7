using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>Keeps the caption and icon of a button as opaque as the button's own image, so a dimmed advert
/// button reads as dimmed as a whole.</summary>
public class AlphaFollower : Behaviour
{
    /// <summary>The image whose alpha is followed.</summary>
    public Image source = null!;
    /// <summary>The graphics that follow it.</summary>
    public Graphic[] parts = Array.Empty<Graphic>();

    protected override void LateUpdate()
    {
        if (!source) return;
        byte a = source.color.A;
        for (int i = 0; i < parts.Length; i++)
        {
            var c = parts[i].color;
            if (c.A != a) parts[i].color = new Microsoft.Xna.Framework.Color(c.R, c.G, c.B, a);
        }
    }
}
