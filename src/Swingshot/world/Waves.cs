using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.World;

/// <summary>A pulsing highlight whose image's opacity follows its <see cref="Pulsing"/>: 0.8 at the largest
/// scale, clear at the smallest (its colour kept).</summary>
public sealed class Waves : Behaviour
{
    /// <summary>Its image.</summary>
    public Image? myImage;
    /// <summary>Its pulse.</summary>
    public Pulsing? myPulsing;

    /// <inheritdoc />
    protected override void Awake()
    {
        myImage = GetComponent<Image>();
        myPulsing = GetComponent<Pulsing>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!myImage || !myPulsing) return;
        myImage!.color = myImage.color.WithAlpha(myPulsing!.ScaleFromMax() * 0.8f);
    }
}
