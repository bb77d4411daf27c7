using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Content;

/// <summary>
/// The coin body a killed enemy throws (the fighters' <c>coin</c>) and the flying coin it turns into, which
/// travels over the in-run interface to the counter.
/// </summary>
public static class CoinTemplates
{
    /// <summary>Sorting order of coin bodies: over the fighters and the shots.</summary>
    public const int CoinOrder = EffectTemplates.CoinOrder;
    /// <summary>Side of a flying coin in interface units (the counter's icon is 84).</summary>
    public const float FlyingSize = 76f;

    private static Template? s_body, s_flying;

    /// <summary>The flying coin.</summary>
    public static Template Flying => s_flying ??= new Template("CoinCanvas", () =>
    {
        var rt = new RectTransform();
        var go = new GameObject("CoinCanvas", rt);
        rt.sizeDelta = new Vector2(FlyingSize, FlyingSize);
        var img = go.AddComponent<Image>();
        img.sprite = CoinArt.Face;
        img.raycastTarget = false;
        go.AddComponent(new CoinSpin { frames = CoinArt.Frames, image = img, fps = 14f });
        go.AddComponent<CoinCanvas>();
        return go;
    });

    /// <summary>The coin body: it hops under gravity and touches nothing.</summary>
    public static Template Body => s_body ??= new Template("Coin", () =>
    {
        var go = new GameObject("Coin");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = CoinArt.Face;
        sr.sortingOrder = CoinOrder;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 2f; // a quick, snappy hop
        go.AddComponent(new CoinSpin { frames = CoinArt.Frames, sprite = sr, fps = 18f });
        go.AddComponent(new Coin { coinCanvas = Flying });
        return go;
    });
}
