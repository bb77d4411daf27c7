using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Content;

/// <summary>
/// The holder of a bonus chest's reward card in the world: a plain object carrying the
/// <see cref="WorldSpaceChestCard"/>, and under it a world-space canvas (scaled by the holder) with the card.
/// </summary>
public static class ChestCardTemplate
{
    /// <summary>Sorting order of a flying card: over the fighters and their splashes, under the damage numbers.</summary>
    public const int Order = 70;

    private static Template? s_card;

    /// <summary>The holder template every bonus chest shares.</summary>
    public static Template Card => s_card ??= new Template("ChestCard", Build);

    private static GameObject Build()
    {
        var root = new GameObject("ChestCard");
        var rt = new RectTransform();
        var canvasObj = new GameObject("CardCanvas", rt);
        canvasObj.transform.SetParent(root.transform, worldPositionStays: false);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = Order;
        rt.sizeDelta = ChestCardBuilder.Size;
        // Held low, so a card flown above the hero's head stands clear of it and a revealing card rises out of its chest.
        rt.pivot = new Vector2(0.5f, 0.2f);
        rt.localScale = new Vector3(0.0001f, 0.0001f, 1f);
        var card = ChestCardBuilder.Build(canvasObj.transform, Vector2.Zero, animated: true, alwaysFlash: false);
        var holder = root.AddComponent<WorldSpaceChestCard>();
        // A little under the default, so the revealing cards (at 0.7 of it) stand one above the other without hiding each other.
        holder.targetScale = new Vector2(0.0085f, 0.0085f);
        holder.myCanvasRect = rt;
        holder.myCardPlash = card;
        return root;
    }
}
