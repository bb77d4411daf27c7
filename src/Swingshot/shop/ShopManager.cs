using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>
/// The shop screen: the controller's current table (weapons or suits) as pages of six tiles, shown from page 0 (or
/// the last page when asked). Each table's pages are made at its first showing and kept: a later showing
/// only refreshes their tiles from the stored keys (a table whose items or prices changed is made again). The suit shop adds the premium outfits after its own pages, three to
/// a page.
/// </summary>
public sealed class ShopManager : ShopPaging
{
    /// <summary>The shop screen, once created.</summary>
    public static ShopManager? SM;

    /// <summary>Two markers whose distance across is the width of one page.</summary>
    public Transform leftPoint = null!, rightPoint = null!;
    /// <summary>Not read by the game.</summary>
    public GameObject? firstContainer;
    /// <summary>Template of an ordinary page.</summary>
    public Template? myContainerPrefab;
    /// <summary>A caption shown only in the weapon shop.</summary>
    public GameObject? weaponInfo;
    /// <summary>Template of a premium page.</summary>
    public Template? vipPlushesContainerPrefab;
    /// <summary>The premium outfits.</summary>
    public SOPcollection? sopc;
    /// <summary>The number of premium pages built.</summary>
    public int vipSuitPages;

    protected override void Awake()
    {
        base.Awake();
        if (!SM) SM = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(SM, this)) SM = null;
    }

    private readonly ShopPageSet _weapons = new(), _suits = new();

    protected override void OnEnable()
    {
        contentObjT = (RectTransform)contentObj.transform;
        screenWidth = MeasureWidth();
        if (GameManager.GM is not { } gm) return;
        if (gm.currentSC is not null)
        {
            gm.currentSM = this;
            CreateContainers();
            currentpage = 0;
            SetPage(0);
        }
        if (gm.currentSC == gm.gunSC) gm.threeButtonsManager?.SetGunMode();
        else if (gm.currentSC == gm.suitSC) gm.threeButtonsManager?.SetSuitMode();
    }

    protected override void Update()
    {
        CheckPage();
        ReadKeys();
    }

    protected override float MeasureWidth() => rightPoint.localPosition.X - leftPoint.localPosition.X;

    protected override void RefreshPage(GameObject page)
    {
        if (page.GetComponent<PlushesContainer>() is { } ordinary) ordinary.UpdateAllPlushes();
        else if (page.GetComponent<VIPPlushesContainer>() is { } premium) premium.UpdateAllPlushes();
    }

    /// <summary>Shows the current table's pages (made now if they were not yet), the premium pages of the suit shop,
    /// and the dots; the other table's pages are hidden.</summary>
    public void CreateContainers()
    {
        var gm = GameManager.GM;
        var sc = gm?.currentSC;
        if (gm is null || sc is null) return;
        bool suits = sc == gm.suitSC;
        var set = suits ? _suits : _weapons;
        Build(gm, sc, set);
        HidePages((suits ? _weapons : _suits).pages);
        ResetRow(0);
        ShowKeptPages(set.pages);
        vipSuitPages = set.premium;
        SpawnEllipses(set.count);
        pagesnumber = set.count;
        ResetRow(set.count);
        WeaponInfoSet();
        if (gm.needLastShopPage)
        {
            gm.needLastShopPage = false;
            ShowLastPage();
        }
    }

    // The pages of table sc, once: six tiles a page from its items, then for the suits three premium outfits a page.
    private void Build(GameManager gm, ShopContent sc, ShopPageSet set)
    {
        if (set.Outdated(sc)) set.Clear();
        if (set.built || myContainerPrefab is null) return;
        set.Made(sc);
        int count = sc.tovarName.Length;
        bool suits = sc == gm.suitSC;
        int j = 0;
        for (; 6 * j + 1 <= count && j < set.pages.Length; j++)
        {
            var page = Instantiate(myContainerPrefab, contentObj.transform);
            set.pages[j] = page;
            var pc = page.GetComponent<PlushesContainer>()!;
            pc.plushType = suits ? "suit" : "weapon";
            PlacePage(page, j);
            pc.NumberingButtons(6 * j + 1);
            pc.LoadDataFromContent(sc, j);
        }
        int ordinary = j;
        if (suits && sopc is not null && vipPlushesContainerPrefab is not null && sopc.mySOPs.Count > 0)
        {
            int records = sopc.mySOPs.Count;
            set.premium = (records - 1) / 3 + 1;
            for (int k = 0; k < set.premium; k++)
            {
                var page = Instantiate(vipPlushesContainerPrefab, contentObj.transform);
                set.pages[ordinary + k] = page;
                PlacePage(page, ordinary + k);
                var vp = page.GetComponent<VIPPlushesContainer>()!;
                vp.page = ordinary + k;
                for (int t = 0; t < vp.myPlushes.Length; t++)
                {
                    int r = 3 * k + t;
                    if (r < records) vp.myPlushes[t].ApplySopStat(sopc.SopByVipID(r));
                    else vp.myPlushes[t].gameObject.SetActive(false);
                }
            }
        }
        set.count = ordinary + set.premium;
        // Made while the screen is hidden, or beside the other table's pages: each set shows only with its table.
        HidePages(set.pages);
    }

    /// <summary>The weapon caption shows in the weapon shop only.</summary>
    public void WeaponInfoSet()
    {
        var gm = GameManager.GM;
        if (weaponInfo) weaponInfo!.SetActive(gm is not null && gm.currentSC == gm.gunSC);
    }
}
