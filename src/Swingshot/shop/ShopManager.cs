using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>
/// The shop screen: the controller's current table (weapons or suits) as pages of six tiles, rebuilt from the
/// table and the stored keys at each showing, from page 0 (or the last page when asked). The suit shop adds
/// the premium outfits after its own pages, three to a page.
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

    protected override void OnEnable()
    {
        contentObjT = (RectTransform)contentObj.transform;
        screenWidth = MeasureWidth();
        if (GameManager.GM is not { } gm) return;
        if (gm.currentSC is not null)
        {
            gm.currentSM = this;
            ClearContainers();
            CreateContainers();
            currentpage = 0;
            SetPage(0);
        }
        if (gm.currentSC == gm.gunSC) gm.threeButtonsManager?.SetGunMode();
        else if (gm.currentSC == gm.suitSC) gm.threeButtonsManager?.SetSuitMode();
    }

    // A closed shop keeps no pages: they are built again at the next showing anyway.
    protected override void OnDisable() => ClearContainers();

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

    /// <summary>Builds the pages of the current table, the premium pages of the suit shop, and the dots.</summary>
    public void CreateContainers()
    {
        var gm = GameManager.GM;
        var sc = gm?.currentSC;
        if (gm is null || sc is null || myContainerPrefab is null) return;
        int count = sc.tovarName.Length;
        bool suits = sc == gm.suitSC;
        vipSuitPages = 0;
        ResetRow(0);
        int j = 0;
        for (; 6 * j + 1 <= count && j < myContainerScreens.Length; j++)
        {
            var page = Instantiate(myContainerPrefab, contentObj.transform);
            myContainerScreens[j] = page;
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
            vipSuitPages = (records - 1) / 3 + 1;
            for (int k = 0; k < vipSuitPages; k++)
            {
                var page = Instantiate(vipPlushesContainerPrefab, contentObj.transform);
                myContainerScreens[ordinary + k] = page;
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
        int n = ordinary + vipSuitPages;
        SpawnEllipses(n);
        pagesnumber = n;
        ResetRow(n);
        WeaponInfoSet();
        if (gm.needLastShopPage)
        {
            gm.needLastShopPage = false;
            ShowLastPage();
        }
    }

    /// <summary>The weapon caption shows in the weapon shop only.</summary>
    public void WeaponInfoSet()
    {
        var gm = GameManager.GM;
        if (weaponInfo) weaponInfo!.SetActive(gm is not null && gm.currentSC == gm.gunSC);
    }
}
