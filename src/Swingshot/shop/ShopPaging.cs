using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>
/// A row of pages the player swipes sideways, shared by the shop and the premium set: the row rests with page p
/// centred at x = -(p + ½)·w; once the finger is off and a fling has slowed under 700 units a second, it eases
/// to the page under the middle. Dots under the pages mark the page shown, with an arrow at each end; the Left
/// and Right keys page like the arrows. The pages and dots are made once and kept while the screen is hidden,
/// so showing it again only refreshes them.
/// </summary>
public abstract class ShopPaging : Behaviour
{
    /// <summary>The speed under which a fling stops flying and the row settles.</summary>
    public const float FlingThreshold = 700f;

    /// <summary>Not read by the game.</summary>
    public string shopType = "weapon";
    /// <summary>The width of one page, interface units.</summary>
    public float screenWidth = 1080f;
    /// <summary>The pages in order; entries after the last page are empty.</summary>
    public GameObject?[] myContainerScreens = new GameObject?[255];
    /// <summary>Template of a page dot.</summary>
    public Template? ellipsePrefab;
    /// <summary>The sliding row that holds the pages.</summary>
    public GameObject contentObj = null!;
    /// <summary>The row's transform.</summary>
    public RectTransform? contentObjT;
    /// <summary>The arrows at the ends of the dot row.</summary>
    public GameObject arrowLeft = null!, arrowRight = null!;
    /// <summary>The scroll view that drags and flings the row.</summary>
    public ScrollRect scrollRect = null!;
    /// <summary>Not read by the game.</summary>
    public RectTransform? contentPanel;
    /// <summary>Not read by the game.</summary>
    public bool needLastPage;
    /// <summary>The page shown now, from 0.</summary>
    public int currentpage;
    /// <summary>The number of pages built.</summary>
    public int pagesnumber;
    /// <summary>The dots in order.</summary>
    public PageIcon?[] myPageIcons = new PageIcon?[100];
    /// <summary>The dots' transforms.</summary>
    public Transform?[] myPageIconsT = new Transform?[100];

    private CanvasGroup? _screenGroup;
    private readonly List<PageIcon> _dots = new();

    /// <summary>The width of one page, measured for this screen.</summary>
    protected abstract float MeasureWidth();

    /// <summary>Refreshes the tiles of one stored page.</summary>
    protected abstract void RefreshPage(GameObject page);

    protected override void Awake() => _screenGroup = GetComponentInParent<CanvasGroup>();

    /// <summary>Every frame: which page is under the middle, and, with the finger off and the row slow, the
    /// easing to that page's rest.</summary>
    public void CheckPage()
    {
        if (contentObjT is null) return;
        float w = screenWidth = MeasureWidth();
        int rw = (int)MathF.Round(w);
        int x = (int)MathF.Round(-contentObjT.localPosition.X);
        currentpage = rw == 0 ? 0 : x / rw;
        // Pulled past either end the row springs back; the page under the middle is still the end page.
        if (currentpage >= pagesnumber) currentpage = pagesnumber - 1;
        if (currentpage < 0) currentpage = 0;
        SetPage(currentpage);
        if (Input.GetMouseButton(0) || MathF.Abs(scrollRect.velocity.X) >= FlingThreshold) return;
        var p = contentObjT.localPosition;
        p.X += (-(w / 2f) - w * currentpage - p.X) * 4f * Time.deltaTime;
        contentObjT.localPosition = new Vector3(p.X, p.Y, 0f);
        scrollRect.velocity = Vector2.Zero;
    }

    /// <summary>Lights the dot of page <paramref name="p"/>.</summary>
    public void SetPage(int p)
    {
        for (int i = 0; i < myPageIcons.Length; i++)
        {
            if (myPageIcons[i] is not { } dot) break;
            dot.SetStatus(i == p);
        }
    }

    /// <summary>The left arrow: one page back, unless on the first.</summary>
    public void Left()
    {
        if (currentpage > 0) MoveRow(screenWidth);
    }

    /// <summary>The right arrow: one page on, when there is one.</summary>
    public void Right()
    {
        if (currentpage + 1 < myPageIcons.Length && myPageIcons[currentpage + 1] is not null) MoveRow(-screenWidth);
    }

    /// <summary>Moves the row to the last page.</summary>
    public void ShowLastPage()
    {
        if (pagesnumber > 0) MoveRow(-screenWidth * (pagesnumber - 1));
    }

    /// <summary>Shows <paramref name="n"/> dots in a row centred under the pages, 70 apart, and puts the arrows
    /// one spacing beyond the end dots. The dots are kept from one showing to the next; only a row longer than any
    /// before makes new ones.</summary>
    public void SpawnEllipses(int n)
    {
        n = Math.Min(n, myPageIcons.Length);
        var parent = transform.parent ?? transform;
        for (int i = _dots.Count; i < n && ellipsePrefab is not null; i++)
            _dots.Add(Instantiate(ellipsePrefab, parent).GetComponent<PageIcon>()!);
        Array.Clear(myPageIcons);
        Array.Clear(myPageIconsT);
        for (int i = 0; i < _dots.Count; i++)
        {
            var dot = _dots[i];
            dot.gameObject.SetActive(i < n);
            if (i >= n) continue;
            ((RectTransform)dot.transform).anchoredPosition3D = new Vector3(35f - 35f * n + 70f * i, -600f, 0f);
            myPageIcons[i] = dot;
            myPageIconsT[i] = dot.transform;
        }
        PlaceArrow(arrowLeft, -35f - 35f * n);
        PlaceArrow(arrowRight, 35f * n + 35f);
    }

    /// <summary>Hides every page of <paramref name="pages"/> (the kept pages of a table not shown).</summary>
    protected static void HidePages(GameObject?[] pages)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] is not { } page) break;
            page.SetActive(false);
        }
    }

    /// <summary>Shows the kept <paramref name="pages"/> as the row's pages, each in its place, refreshed from the
    /// save as it is now.</summary>
    protected void ShowKeptPages(GameObject?[] pages)
    {
        myContainerScreens = pages;
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] is not { } page) break;
            PlacePage(page, i);
            page.SetActive(true);
            RefreshPage(page);
        }
    }

    /// <summary>Refreshes the tiles of every stored page.</summary>
    public void UpdateContainers()
    {
        for (int i = 0; i < myContainerScreens.Length; i++)
        {
            if (myContainerScreens[i] is not { } page || !page) break;
            RefreshPage(page);
        }
    }

    /// <summary>The row back at page 0's rest, its width set for <paramref name="pages"/> pages.</summary>
    protected void ResetRow(int pages)
    {
        if (contentObjT is null) return;
        float w = screenWidth;
        var p = contentObjT.localPosition;
        contentObjT.localPosition = new Vector3(-w / 2f, p.Y, 0f);
        contentObjT.sizeDelta = new Vector2(w * pages, contentObjT.sizeDelta.Y);
        scrollRect.velocity = Vector2.Zero;
    }

    /// <summary>Places page <paramref name="j"/> in the row.</summary>
    protected void PlacePage(GameObject page, int j)
    {
        float w = screenWidth;
        ((RectTransform)page.transform).anchoredPosition3D = new Vector3(w / 2f + j * w, 0f, 0f);
    }

    /// <summary>Left and Right page the row, while the screen takes input and nothing (the settings, a prompt) is
    /// drawn over it; the keyboard's focus ring then moves with Up, Down and Tab only, so one press never does both.</summary>
    protected void ReadKeys()
    {
        if (_screenGroup is { interactable: false } || CoverCheck.IsCovered(scrollRect)) return;
        MenuFocus.ClaimSideways(this);
        if (Input.GetKeyDown(Keys.Left)) Left();
        else if (Input.GetKeyDown(Keys.Right)) Right();
    }

    private void MoveRow(float dx)
    {
        if (contentObjT is null) return;
        var p = contentObjT.localPosition;
        contentObjT.localPosition = new Vector3(p.X + dx, p.Y, 0f);
    }

    private static void PlaceArrow(GameObject arrow, float x)
    {
        if (!arrow) return;
        var rt = (RectTransform)arrow.transform;
        rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y);
    }
}
