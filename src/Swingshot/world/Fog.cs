using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>A veil image on the interface; one marked <see cref="destroyWhenTransparent"/> goes away once it has
/// faded out.</summary>
public sealed class Fog : Behaviour
{
    /// <summary>Its rectangle.</summary>
    public RectTransform? myFog;
    /// <summary>Destroy the object once its image is (nearly) transparent.</summary>
    public bool destroyWhenTransparent;
    /// <summary>Its image.</summary>
    public Image? myFogImage;

    /// <inheritdoc />
    protected override void Awake()
    {
        myFog = transform as RectTransform;
        myFogImage = GetComponent<Image>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (destroyWhenTransparent && myFogImage && myFogImage!.color.A / 255f < 0.01f) Destroy(gameObject);
    }
}
