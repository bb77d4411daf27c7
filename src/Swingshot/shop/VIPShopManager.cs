using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Shop;

/// <summary>
/// The premium screen: the five outfits on pages of their own, paged like the shop. The pages stand one
/// interface width (1080 units) apart, so they stay a screen apart at any window size or in fullscreen.
/// </summary>
public sealed class VIPShopManager : ShopPaging
{
    /// <summary>The interface's reference width: one page.</summary>
    public const float PageWidth = 1080f;

    /// <summary>The premium screen, once created.</summary>
    public static VIPShopManager? VSM;

    /// <summary>Templates of the pages, one per page.</summary>
    public Template[] myVipPlushesContainers = Array.Empty<Template>();
    /// <summary>The screen's fade.</summary>
    public CanvasFade? myCanvasFade;

    protected override void Awake()
    {
        base.Awake();
        if (!VSM) VSM = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(VSM, this)) VSM = null;
    }

    protected override void OnEnable()
    {
        contentObjT = (RectTransform)contentObj.transform;
        screenWidth = MeasureWidth();
        if (GameManager.GM is { } gm) gm.currentVSM = this;
        CreateContainers();
        currentpage = 0;
        SetPage(0);
        GameManager.GM?.threeButtonsManager?.SetVipMode();
    }

    protected override void Update()
    {
        CheckPage();
        ReadKeys();
    }

    protected override float MeasureWidth() => PageWidth;

    protected override void RefreshPage(GameObject page) => page.GetComponent<VIPPlushesContainer>()?.UpdateAllPlushes();

    /// <summary>Shows the pages, made from their templates the first time and kept after, then the dots.</summary>
    public void CreateContainers()
    {
        Build();
        int n = _pages;
        ResetRow(0);
        ShowKeptPages(myContainerScreens);
        SpawnEllipses(n);
        pagesnumber = n;
        ResetRow(n);
        if (GameManager.GM is { needLastShopPage: true } gm)
        {
            gm.needLastShopPage = false;
            ShowLastPage();
        }
    }

    private int _pages = -1;

    private void Build()
    {
        if (_pages >= 0) return;
        _pages = Math.Min(myVipPlushesContainers.Length, myContainerScreens.Length);
        for (int i = 0; i < _pages; i++)
        {
            var page = Instantiate(myVipPlushesContainers[i], contentObj.transform);
            PlacePage(page, i);
            myContainerScreens[i] = page;
            page.GetComponent<VIPPlushesContainer>()?.NumberingButtons(i);
        }
    }

    /// <summary>Fades the screen out.</summary>
    public void HideShop() => myCanvasFade?.FadeOut();
}
