using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>The pages the shop keeps for one table (weapons or suits): made once, then only refreshed and shown
/// again at each showing.</summary>
public sealed class ShopPageSet
{
    /// <summary>The pages in order; entries after the last page are empty.</summary>
    public readonly GameObject?[] pages = new GameObject?[255];

    /// <summary>Pages made, the premium ones included.</summary>
    public int count;

    /// <summary>The premium pages after the ordinary ones (the suit shop's).</summary>
    public int premium;

    /// <summary>True once the pages are made.</summary>
    public bool built;

    private string[]? _names;
    private Sprite[]? _images;
    private int[] _prices = Array.Empty<int>();

    /// <summary>Notes the table the pages were made from.</summary>
    public void Made(ShopContent table)
    {
        built = true;
        _names = table.tovarName;
        _images = table.tovarImage;
        if (_prices.Length != table.tovarPrice.Length) _prices = new int[table.tovarPrice.Length];
        table.tovarPrice.CopyTo(_prices, 0);
    }

    /// <summary>True when <paramref name="table"/> is no longer what the pages were made from (its items or
    /// prices were changed): the pages must be made again.</summary>
    public bool Outdated(ShopContent table)
        => built && (!ReferenceEquals(_names, table.tovarName) || !ReferenceEquals(_images, table.tovarImage)
            || !table.tovarPrice.AsSpan().SequenceEqual(_prices));

    /// <summary>Destroys the pages, so the next showing makes them again.</summary>
    public void Clear()
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] is not { } page) break;
            Behaviour.Destroy(page);
            pages[i] = null;
        }
        count = premium = 0;
        built = false;
    }
}
