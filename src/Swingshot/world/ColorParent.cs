using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// Passes a button's colour on to other images: every frame each image of <see cref="imageToColor"/> takes this
/// object's image colour (its opacity too when <see cref="withAlpha"/> is set, else fully opaque), so a button's
/// pressed and disabled tints show on its icon and label backing as well.
/// </summary>
public sealed class ColorParent : Behaviour
{
    /// <summary>The images that follow this one's colour.</summary>
    public Image[] imageToColor = Array.Empty<Image>();
    /// <summary>Its own image.</summary>
    public Image? myImage;
    /// <summary>Its button.</summary>
    public Button? myButton;
    /// <summary>Pass the opacity on too.</summary>
    public bool withAlpha;

    private Color? _logged;

    /// <inheritdoc />
    protected override void Start()
    {
        myButton = GetComponent<Button>();
        myImage = GetComponent<Image>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!myImage) return;
        Color own = myImage!.color;
        for (int i = 0; i < imageToColor.Length; i++)
        {
            var img = imageToColor[i];
            if (!img) continue;
            img.color = withAlpha ? own : new Color(own.R, own.G, own.B, (byte)255);
        }
        // The button's tint goes to the log when it changes (every frame would flood it).
        if (myButton && myButton!.targetGraphic is { } g && _logged != g.color)
        {
            _logged = g.color;
            Log.Debug($"ColorParent {gameObject.name}: {g.color}");
        }
    }
}
