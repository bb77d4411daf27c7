using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The desktop's stand-in advert: a full-screen card that plays for <see cref="duration"/> seconds of real time with
/// a progress bar and a Skip button. The host feeds it real time (<see cref="Update"/>) and every pointer event
/// (<see cref="HandlePointer"/>) while <see cref="active"/>, and paints <see cref="parts"/> (or calls
/// <see cref="Draw"/>) above everything. Watching to the end gives <see cref="ShowResult.Finished"/>, a click on Skip
/// (press and release on the button) <see cref="ShowResult.Skipped"/>; the ending is taken at the next update.
/// </summary>
public sealed class AdvertOverlay
{
    /// <summary>Reference view size the parts are laid out in.</summary>
    public const int ReferenceWidth = 1080, ReferenceHeight = 1920;

    /// <summary>The Skip button, in reference pixels (top-left origin, y down).</summary>
    public static readonly Rectangle skipButton = new(790, 60, 240, 110);

    /// <summary>The progress bar's full extent, in reference pixels; its fill grows from the left.</summary>
    public static readonly Rectangle progressBar = new(140, 1620, 800, 44);
    private static readonly Color Backdrop = new(14, 16, 34);
    private static readonly Color CardTop = new(255, 176, 46);
    private static readonly Color CardBody = new(250, 246, 232);
    private static readonly Color Ink = new(34, 30, 44);
    private static readonly Color BarBack = new(60, 64, 96);
    private static readonly Color BarFill = new(255, 204, 64);
    private static readonly Color Button = new(230, 230, 240);
    private static readonly Color ButtonPressed = new(170, 170, 190);
    private static readonly Color Gold = new(255, 196, 40);
    private static readonly Color DarkGold = new(206, 142, 18);
    private static readonly Color Grip = new(140, 88, 36);
    private static readonly Color Sparkle = new(255, 128, 0);

    private readonly AdvertPart[] _parts = new AdvertPart[24];
    private int _partCount;
    private string[] _countdown = Array.Empty<string>();
    private AdvertWords? _countdownWords;

    /// <summary>The advert's words; the countdown's lines are made again from new ones at the next start.</summary>
    public AdvertWords words = new();
    // Set by HandlePointer, which the host may call from its event thread; read by Update on the main thread.
    private volatile bool _pressed, _skipAsked;
    private ShowResult? _ending;

    /// <summary>Real seconds the advert plays when not skipped.</summary>
    public float duration = 5f;

    /// <summary>True from <see cref="Begin"/> until the advert ends.</summary>
    public bool active { get; private set; }

    /// <summary>Real seconds played so far.</summary>
    public float elapsed { get; private set; }

    /// <summary>Share of the advert played, 0..1.</summary>
    public float progress => duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    /// <summary>True while the Skip button is held down.</summary>
    public bool skipHeld => _pressed;

    /// <summary>What to paint this frame, in order.</summary>
    public ReadOnlySpan<AdvertPart> parts => new(_parts, 0, active ? _partCount : 0);

    /// <summary>Starts playing from the beginning.</summary>
    public void Begin()
    {
        int seconds = Math.Max(1, (int)MathF.Ceiling(duration));
        if (_countdown.Length != seconds + 1 || _countdownWords != words)
        {
            // Texts made once per length and words, so a frame never builds a string.
            _countdown = new string[seconds + 1];
            _countdown[0] = words.rewardUnlocked;
            for (int i = 1; i <= seconds; i++) _countdown[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, words.rewardIn, i);
            _countdownWords = words;
        }
        active = true;
        elapsed = 0f;
        _pressed = _skipAsked = false;
        _ending = null;
        BuildParts();
    }

    /// <summary>Advances by real seconds; ends the advert when it has played through or Skip was clicked.</summary>
    public void Update(float realDt)
    {
        if (!active) return;
        elapsed = Math.Min(duration, elapsed + Math.Max(0f, realDt));
        if (_skipAsked) End(ShowResult.Skipped);
        else if (elapsed >= duration) End(ShowResult.Finished);
        else BuildParts();
    }

    /// <summary>
    /// Takes a pointer event in screen pixels (origin bottom-left, y up). While active every event is swallowed
    /// (returns true) so nothing reaches the paused game; a press and release on Skip ends the advert at the next
    /// <see cref="Update"/>. Only flags change here, so it may be called from the host's event thread.
    /// </summary>
    public bool HandlePointer(PointerEvent e)
    {
        if (!active) return false;
        bool onSkip = !e.fromKey && skipButton.Contains(ToReference(e.position));
        if (e.phase == PointerPhase.Down) _pressed = onSkip;
        else
        {
            if (_pressed && onSkip) _skipAsked = true;
            _pressed = false;
        }
        return true;
    }

    /// <summary>The ending once the advert stopped; cleared by the read.</summary>
    public bool TakeEnding(out ShowResult result)
    {
        result = _ending.GetValueOrDefault();
        if (_ending is null) return false;
        _ending = null;
        return true;
    }

    /// <summary>Screen pixels (origin bottom-left, y up) to reference pixels (origin top-left, y down).</summary>
    public static Vector2 ToReference(Vector2 screen)
        => new(screen.X * ReferenceWidth / Screen.width, (Screen.height - screen.Y) * ReferenceHeight / Screen.height);

    /// <summary>Adds the overlay to <paramref name="list"/> in view pixels, above everything by default.</summary>
    public void Draw(DrawList list, Font font, int band = -1)
    {
        if (!active) return;
        if (band < 0) band = DrawList.ScreenBand(32767);
        float s = Screen.height / (float)ReferenceHeight;
        for (int i = 0; i < _partCount; i++)
        {
            ref readonly AdvertPart p = ref _parts[i];
            var topLeft = new Vector2(p.rect.X * s, p.rect.Y * s);
            var size = new Vector2(p.rect.Width * s, p.rect.Height * s);
            if (p.kind == AdvertPartKind.Rect) { list.AddRect(topLeft, size, p.color, band, i); continue; }
            string text = p.text ?? "";
            float em = p.textSize * s;
            Vector2 m = font.Measure(text, em);
            // A line wider than its place is set smaller (a longer word than the English one).
            if (m.X > size.X * 0.94f && m.X > 0f)
            {
                em *= size.X * 0.94f / m.X;
                m = font.Measure(text, em);
            }
            list.AddText(font, text, 0, text.Length, em, p.color, topLeft + (size - m) * 0.5f, 0f, Vector2.One, band, i);
        }
    }

    private void End(ShowResult result)
    {
        active = false;
        _pressed = false;
        _ending = result;
    }

    private void BuildParts()
    {
        _partCount = 0;
        Rect(new Rectangle(0, 0, ReferenceWidth, ReferenceHeight), Backdrop);
        Text(new Rectangle(0, 80, 600, 90), words.label, 44, BarBack);
        Rect(new Rectangle(90, 340, 900, 1120), CardBody);
        Rect(new Rectangle(90, 340, 900, 300), CardTop);
        Text(new Rectangle(90, 420, 900, 140), words.title, 76, Ink);
        // The product: a chunky golden pistol with a few glints.
        Rect(new Rectangle(330, 760, 380, 110), Gold);
        Rect(new Rectangle(710, 782, 190, 52), DarkGold);
        Rect(new Rectangle(380, 870, 96, 160), Grip);
        Rect(new Rectangle(476, 870, 80, 56), DarkGold);
        Rect(new Rectangle(280, 716, 26, 26), Sparkle);
        Rect(new Rectangle(870, 726, 20, 20), Sparkle);
        Rect(new Rectangle(640, 900, 16, 16), Sparkle);
        Text(new Rectangle(90, 1100, 900, 100), words.line, 68, Ink);
        Text(new Rectangle(90, 1210, 900, 80), words.play, 52, Ink);
        Text(new Rectangle(90, 1350, 900, 70), words.pretend, 40, BarBack);
        Rect(progressBar, BarBack);
        Rect(new Rectangle(progressBar.X, progressBar.Y, (int)(progressBar.Width * progress), progressBar.Height), BarFill);
        int left = (int)MathF.Ceiling(duration - elapsed - 1e-4f);
        Text(new Rectangle(0, 1690, ReferenceWidth, 90), _countdown[Math.Clamp(left, 0, _countdown.Length - 1)], 56, Button);
        Rect(skipButton, _pressed ? ButtonPressed : Button);
        Text(skipButton, words.skip, 60, Ink);
    }

    private void Rect(Rectangle r, Color c) => _parts[_partCount++] = new AdvertPart { kind = AdvertPartKind.Rect, rect = r, color = c };

    private void Text(Rectangle r, string text, float size, Color c)
        => _parts[_partCount++] = new AdvertPart { kind = AdvertPartKind.Text, rect = r, color = c, text = text, textSize = size };
}
