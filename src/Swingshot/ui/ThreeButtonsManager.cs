using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The main button bar under the title and the shops: weapons, map, suits and the premium set. The button of the
/// screen on view is drawn in the pressed colour, the others in the standard one. Two pulsing marks on the weapons
/// and suits buttons say something new can be had; a mark can be pinned on until that shop is next entered.
/// </summary>
public class ThreeButtonsManager : Behaviour
{
    /// <summary>The panel that holds the buttons.</summary>
    public Transform? buttonsPanel;
    /// <summary>Preset places for the panel.</summary>
    public Transform?[] heights = Array.Empty<Transform?>();
    /// <summary>The new-item marks on the weapons and suits buttons.</summary>
    public Pulsing? shopNew, suitNew;
    /// <summary>Colour of the button of the current screen; taken from the weapons button's pressed colour before the first frame.</summary>
    public Color buttonPressedColor = new(0, 255, 0, 255);
    /// <summary>Colour of the other buttons.</summary>
    public Color buttonStandartColor = Color.White;
    /// <summary>The four buttons.</summary>
    public Button? gunButton, mapButton, suitButton, vipButton;
    /// <summary>Keep the weapons mark on until the weapon shop is entered (memory only).</summary>
    public bool shopNewTillEnter;
    /// <summary>Keep the suits mark on until the suit shop is entered (memory only).</summary>
    public bool suitNewTillEnter;

    private bool _pressedTaken;

    protected override void Awake() => TakePressedColor();

    protected override void Start() => TakePressedColor();

    // The scene's weapons button carries the bar's highlight as its pressed colour. A mode may be asked for
    // before the bar's first frame (the title is shown from the controller's), so it is read on first need too.
    private void TakePressedColor()
    {
        if (_pressedTaken || gunButton is null) return;
        buttonPressedColor = gunButton.colors.pressedColor;
        _pressedTaken = true;
    }

    // Each showing of the bar refreshes the marks.
    protected override void OnEnable() => UpdateStats();

    /// <summary>The map button is the current one (the title screen).</summary>
    public void SetMapMode() => SetMode(mapButton);

    /// <summary>The weapons button is the current one (the weapon shop).</summary>
    public void SetGunMode() => SetMode(gunButton);

    /// <summary>The suits button is the current one (the suit shop).</summary>
    public void SetSuitMode() => SetMode(suitButton);

    /// <summary>The premium-set button is the current one (the premium set screen).</summary>
    public void SetVipMode() => SetMode(vipButton);

    /// <summary>No button is the current one: the screen on view (the gold screen) has no button of its own.</summary>
    public void SetNoMode() => SetMode(null);

    private void SetMode(Button? current)
    {
        TakePressedColor();
        Paint(mapButton, current);
        Paint(suitButton, current);
        Paint(gunButton, current);
        Paint(vipButton, current);
    }

    private void Paint(Button? b, Button? current)
    {
        if (b is null) return;
        ChangeButtonNormalColor(b, ReferenceEquals(b, current) ? buttonPressedColor : buttonStandartColor);
    }

    /// <summary>Sets <paramref name="b"/>'s normal and highlighted colours to <paramref name="c"/> and redraws it.</summary>
    public void ChangeButtonNormalColor(Button b, Color c)
    {
        var colors = b.colors;
        colors.normalColor = c;
        colors.highlightedColor = c;
        b.colors = colors;
        // Off and on again, so a button held under the pointer drops its old state and shows the new colours.
        var go = b.gameObject;
        if (!go.activeSelf) return;
        go.SetActive(false);
        go.SetActive(true);
    }

    /// <summary>Refreshes the two new-item marks from what the player can have now.</summary>
    public void UpdateStats()
    {
        if (GameManager.GM is not { } gm || !gm) return;
        Refresh(shopNew, gm.isNewGunAvailable(), shopNewTillEnter);
        Refresh(suitNew, gm.isNewSuitAvailable(), suitNewTillEnter);
    }

    // Shown when something is new; otherwise hidden unless pinned (then left as it is).
    private static void Refresh(Pulsing? mark, bool available, bool pinned)
    {
        if (mark is null) return;
        if (available) mark.gameObject.SetActive(true);
        else if (!pinned) mark.gameObject.SetActive(false);
    }

    /// <summary>Pins the weapons mark on until the weapon shop is entered (a weapon given away).</summary>
    public void MakeShopNewTillEnter()
    {
        shopNewTillEnter = true;
        shopNew?.gameObject.SetActive(true);
    }

    /// <summary>Pins the suits mark on until the suit shop is entered.</summary>
    public void MakeSuitNewTillEnter()
    {
        suitNewTillEnter = true;
        suitNew?.gameObject.SetActive(true);
    }

    /// <summary>Entering the weapon shop: the weapons mark's pin goes and the mark hides.</summary>
    public void EnterGunShop()
    {
        shopNewTillEnter = false;
        shopNew?.gameObject.SetActive(false);
    }

    /// <summary>Entering the suit shop: the suits mark's pin goes and the mark hides.</summary>
    public void EnterSuitShop()
    {
        suitNewTillEnter = false;
        suitNew?.gameObject.SetActive(false);
    }

    /// <summary>Moves the panel to preset <paramref name="x"/>; an index outside the presets does nothing.</summary>
    public void SetHeight(int x)
    {
        if (x < 0 || x >= heights.Length || buttonsPanel is null || heights[x] is not { } place) return;
        buttonsPanel.position = place.position;
    }
}
