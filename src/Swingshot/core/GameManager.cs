using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Texts;
using Swingshot.Ui;
using Swingshot.World;
namespace Swingshot.Core;

/// <summary>
/// The controller of the game scene: owns the run (hero, steps, kills, deaths), switches between the
/// title, playing, end-of-run and level-won states, and keeps the counters the bars and the coin
/// display show. Step generation lives in GameManager.Steps.cs.
/// </summary>
public partial class GameManager : Behaviour
{
    // Fields in the record's order. Scene values are set by the scene builder; the code never writes them. The
    // counters of play live in <see cref="run"/>; their names here forward to it.

    /// <summary>The counters of play: the sitting's kills and the attempt at the level.</summary>
    public readonly RunState run = new();

    /// <summary>The theme holder (also <see cref="ThemeManager.TM"/>).</summary>
    public ThemeManager myThemeManager = null!;
    /// <summary>Levels of each world, by theme number.</summary>
    public int[] worldSize = WorldTable.Sizes();
    public int currentWorld = 1;
    /// <summary>The interface's event system; its drag threshold is set before the first frame.</summary>
    public EventSystem? myEventSystem;
    public GameObject? currentPlayerCharacter;
    /// <summary>The premium screen, once it has been shown.</summary>
    public VIPShopManager? currentVSM;
    /// <summary>The shop screen shown last.</summary>
    public ShopManager? currentSM;
    /// <summary>The item table the shop shows now.</summary>
    public ShopContent? currentSC;
    /// <summary>The weapon table (ordinary weapons 0 to 23).</summary>
    public ShopContent gunSC = null!;
    /// <summary>The suit table (ordinary suits 0 to 5).</summary>
    public ShopContent suitSC = null!;
    public int weaponSelected;
    public int suitSelected;
    /// <summary>The controller of the scene being played.</summary>
    public static GameManager? GM;
    public int money;
    /// <summary>The coin counter label.</summary>
    public Text? moneyText;
    public Template helicopter = null!;
    public Template? blSplash;
    public Template playerCharacter = null!;
    /// <summary>The hero's weapons by weapon id; their guns carry the statistics.</summary>
    public Template[] playerGun = Array.Empty<Template>();
    public Template[] mobGun = Array.Empty<Template>();
    public bool titleScreen = true;
    public GameObject gameTitle = null!;
    /// <summary>Every screen of the scene, declared once by the scene builder.</summary>
    public readonly ScreenRegistry screens = new();
    // The screens under their own names, read from the registry.
    public GameObject title_canvas => screens.Canvas(ScreenId.Title);
    public GameObject levelUI_canvas => screens.Canvas(ScreenId.LevelUI);
    public GameObject endRound_canvas => screens.Canvas(ScreenId.EndRound);
    public GameObject win_canvas => screens.Canvas(ScreenId.Win);
    public GameObject Shop_canvas => screens.Canvas(ScreenId.Shop);
    public GameObject threeButtons_canvas => screens.Canvas(ScreenId.ButtonBar);
    public GameObject settings_canvas => screens.Canvas(ScreenId.Settings);
    public GameObject fade_canvas => screens.Canvas(ScreenId.Fade);
    public GameObject rateUs_canvas => screens.Canvas(ScreenId.RateUs);
    public GameObject goldShop_canvas => screens.Canvas(ScreenId.GoldShop);
    public GameObject vip_canvas => screens.Canvas(ScreenId.Vip);
    public FadeManager fadeManager => screens.fadeManager!;
    /// <summary>The main button bar.</summary>
    public ThreeButtonsManager? threeButtonsManager;
    public Vector3 playerDeathPos = new(-3.42f, -3.45f, 0f);
    public int kills { get => run.kills; set => run.kills = value; }
    public int roundKills { get => run.roundKills; set => run.roundKills = value; }
    public int roundProfit { get => run.roundProfit; set => run.roundProfit = value; }
    public int roundDeaths { get => run.roundDeaths; set => run.roundDeaths = value; }
    public float deletingYbottom = -20f;
    public Vector3 lastStopperPos = new(-3.42f, -3.45f, 0f);
    public Template stopper = null!;
    public Template ground = null!;
    public float minStopperStep = 12f;
    public float maxStopperStep = 14f;
    public float minEnemyStep = 2.5f;
    public float maxEnemyStep = 7f;
    public float startGroundBlockX = -7.78f;
    public float groundBlockLength = 14.3f;
    public int groundBlockModifier = -1;
    public int groundBlocksNum = 5;
    /// <summary>The ground pieces placed in the scene itself (pieces 0 to 4).</summary>
    public GameObject?[] basicGround = Array.Empty<GameObject?>();
    /// <summary>Ground pieces made at run time, oldest first.</summary>
    public GameObject?[] tempGround = new GameObject?[10];
    public int barreledkills { get => run.barreledkills; set => run.barreledkills = value; }
    /// <summary>Fill of the level bar.</summary>
    public Image? redLevel;
    public float redLevelTargetFillAmount;
    /// <summary>The level label.</summary>
    public Text? lvText;
    public float roundsCount { get => run.roundsCount; set => run.roundsCount = value; }
    public float roundsToBoss { get => run.roundsToBoss; set => run.roundsToBoss = value; }
    public int currentLevel = 1;
    public bool endRound { get => run.endRound; set => run.endRound = value; }
    public bool timeRecovering;
    /// <summary>Sound sources whose pitch follows the time scale (the sound player's, the music's).</summary>
    public AudioSource?[] timeRecoveringSources = new AudioSource?[5];
    public float newXpos = 10f;
    public GameObject? currentMob;
    public GameObject? currentStopper;
    public GameObject levelPlash = null!;
    public GameObject globalPlash = null!;
    /// <summary>Fill of the world bar.</summary>
    public Image? redGlobal;
    public float redGlobalTargetFillAmount;
    /// <summary>The world bar label.</summary>
    public Text? GlobText;
    public GameObject? moneyInterfacePic;
    public decimal moneyShowingValue;
    public float moneySpeed;
    public bool parallaxFreeze;
    public bool needLastShopPage;
    public int globalWorld = 1;
    public int highestWeapon;
    public int highestSuit;
    public int minMobsPerLevel = 7;
    public int maxMobsPerLevel = 9;
    public GameObject? currentHelicopter;
    public float mobMinXwalk;
    public float mobMaxXwalk;
    public float charMinXwalk;
    public float charMaxXwalk;
    public float minYwalk = -5f;
    public float maxYwalk = 2.5f;
    public float minYwalkTutor = -3.25f;
    public float maxYwalkTutor = 0.75f;
    public bool chestRound { get => run.chestRound; set => run.chestRound = value; }
    public Template?[] chestPrefabs = new Template?[4];
    public GameObject?[] tempChests = new GameObject?[4];
    public bool winChestShooten { get => run.winChestShooten; set => run.winChestShooten = value; }
    public bool chestTime { get => run.chestTime; set => run.chestTime = value; }
    public bool bossWasSpawned { get => run.bossWasSpawned; set => run.bossWasSpawned = value; }
    public Template? barrelPrefab;
    public GameObject? currentBarrel;

    // Operations: GameManager.Run.cs (the run), GameManager.Screens.cs (screen switching),
    // GameManager.Memory.cs (stored state), GameManager.Steps.cs (step generation).

    protected override void Awake()
    {
        GM = this;
        _reveal = ChestReveal.For(this);
        Progress.CheckAll(worldSize[0]);
        AssistOptions.Load();
        RegisterReport();
        screens.Hide(ScreenId.EndRound);
        screens.Show(ScreenId.LevelUI);
        screens.Hide(ScreenId.Fade);
        screens.Hide(ScreenId.Settings);
        RecoverWorldWonBeforeItsScreen();
        // The title stands in the world reached: its theme shows, and the gift chest and the gold screen pay
        // that world's share (a relaunch otherwise priced them as world 1 until a run began).
        currentWorld = ReachedWorld();
        WorldAndLevelCheck();
        MoneyLoad();
        UpdateLevelStats();
        if (Progress.GlobalWorld.exists) globalWorld = Progress.GlobalWorld.value;
        SetWorldBarAtOnce();
        UpdateGlobalStats();
        Lang.changed += _relabelLevelBars = RelabelLevelBars;
    }

    protected override void Start()
    {
        AddMoney(0);
        ShowTitleScreen();
        MemoryBasics();
        if (myEventSystem is not null && Shop_canvas.GetComponent<Canvas>() is { } shopCanvas)
            myEventSystem.dragThreshold = shopCanvas.scaleFactor * 30f;
        Device.KeepScreenOn(true);
        UpdateBarStats();
    }

    protected override void Update()
    {
        RedLevelUpdating();
        RedGlobalUpdating();
        MoneyUpdating();
        if (timeRecovering) TimeRecoveringStep();
        WatchForStall();
    }

    protected override void OnDestroy()
    {
        Lang.changed -= _relabelLevelBars;
        if (GM != this) return;
        GM = null;
        if (GameStateProbe.source == ReportState) GameStateProbe.source = null;
    }
}
