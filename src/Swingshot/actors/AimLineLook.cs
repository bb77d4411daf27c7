using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Draws an aim picture (the direction marker, a half of the aim semicircle) thin, or twice as thick while
/// the player has asked for the bigger aim line.</summary>
public class AimLineLook : Behaviour
{
    /// <summary>The two pictures.</summary>
    public Sprite thin = null!, bold = null!;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        if (_renderer is null) return;
        var want = AssistOptions.bigAimLine ? bold : thin;
        if (!ReferenceEquals(_renderer.sprite, want)) _renderer.sprite = want;
    }

    /// <summary>Gives <paramref name="go"/>'s renderer the two pictures.</summary>
    public static void AddTo(GameObject go, Sprite thin, Sprite bold)
    {
        var look = go.AddComponent<AimLineLook>();
        look.thin = thin;
        look.bold = bold;
    }
}
