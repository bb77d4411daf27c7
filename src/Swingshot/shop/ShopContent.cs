using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Shop;

/// <summary>
/// One item table of the shop (the weapons or the suits): three parallel arrays indexed by item id. A price of
/// 1 or more is paid in coins once; a price below 0 asks for that many rewarded adverts; 0 is only for the
/// starting item (id 0). The scene fills it from <see cref="ItemTables"/>.
/// </summary>
public sealed class ShopContent : Behaviour
{
    /// <summary>The items' names in English (what the log and the tests read).</summary>
    public string[] tovarName = Array.Empty<string>();
    /// <summary>The text of item 0's name; item id's is this key + id.</summary>
    public TextKey firstNameKey = TextKey.Weapon0;
    /// <summary>The items' pictures on their tiles.</summary>
    public Sprite[] tovarImage = Array.Empty<Sprite>();
    /// <summary>The items' price codes.</summary>
    public int[] tovarPrice = Array.Empty<int>();
}
