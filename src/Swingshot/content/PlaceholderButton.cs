using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// A world-space button of the stand-in scene: a press on it counts in the prefs store under
/// <see cref="PrefsKey"/> and flashes it darker for a moment.
/// </summary>
public sealed class PlaceholderButton : Behaviour, IInputPhase
{
    /// <summary>The stored count of presses.</summary>
    public const string PrefsKey = "PlaceholderPresses";

    /// <summary>Seconds the button stays dark after a press.</summary>
    public float flashTime = 0.15f;

    private SpriteRenderer? _renderer;
    private float _flash;

    /// <summary>Presses since the scene opened.</summary>
    public int presses { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    /// <inheritdoc />
    public void ProcessInput()
    {
        if (Camera.main is not { } cam || _renderer?.sprite is not { } sprite) return;
        foreach (var e in Input.events)
        {
            if (e.phase != PointerPhase.Down || e.fromKey) continue;
            var w = cam.ScreenToWorldPoint(new Vector3(e.position, 0f));
            var half = sprite.size * 0.5f;
            var c = transform.position;
            if (MathF.Abs(w.X - c.X) > half.X || MathF.Abs(w.Y - c.Y) > half.Y) continue;
            presses++;
            PrefsStore.SetInt(PrefsKey, PrefsStore.GetInt(PrefsKey) + 1);
            _flash = flashTime;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_renderer is null) return;
        _flash = MathF.Max(0f, _flash - Time.deltaTime);
        _renderer.color = _flash > 0f ? new Color(200, 200, 200) : Color.White;
    }
}
