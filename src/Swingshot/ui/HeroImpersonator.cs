using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The hero's figure on the interface screens, dressed before its first frame in the equipped suit and gun, and
/// again whenever they change: the pictures come from the hero template's own suit lists and from the gun template.
/// </summary>
public class HeroImpersonator : Behaviour
{
    /// <summary>The figure's parts (interface images).</summary>
    public Image head = null!, body = null!, gun = null!, rightHand = null!, leftHand = null!;
    /// <summary>Not used.</summary>
    public Transform? gunPos;

    private int _suit = -1, _weapon = -1;

    protected override void Start() => Dress();

    // Taking another gun or suit in the shop changes the figure at once.
    protected override void LateUpdate()
    {
        if (GameManager.GM is { } gm && (gm.weaponSelected != _weapon || gm.suitSelected != _suit)) Dress();
    }

    /// <summary>Puts the equipped suit and gun on the figure.</summary>
    public void Dress()
    {
        // The controller's choice is what is worn (it mirrors "WeaponEquipped" and "SuitEquipped").
        if (GameManager.GM is not { } gm) return;
        int suit = gm.suitSelected, weapon = gm.weaponSelected;
        _suit = suit;
        _weapon = weapon;
        var hero = gm.playerCharacter.GetComponent<Character>()!;
        Show(head, Suit(hero.head, suit));
        Show(body, Suit(hero.body, suit));
        if (hero.rightHand) Show(rightHand, Suit(hero.rightHand!, suit));

        var gunTemplate = gm.playerGun[weapon];
        Show(gun, gunTemplate.GetComponent<SpriteRenderer>()?.sprite);
        var grip = gunTemplate.GetComponent<Gun>()?.leftArmPoint;
        if (grip is null)
        {
            leftHand.gameObject.SetActive(false);
            return;
        }
        leftHand.gameObject.SetActive(true);
        // The gun and the hand are the figure's own children, so the gun's place is taken in the figure's space;
        // the grip is in the gun's world units, and the gun's picture is drawn a pixel per interface unit times its scale.
        float ppu = (gun.sprite?.pixelsPerUnit ?? 1f) * gun.transform.localScale.X;
        var g = gun.transform.localPosition;
        var lp = grip.localPosition;
        leftHand.transform.localPosition = new Vector3(g.X + lp.X * ppu, g.Y + lp.Y * ppu, 0f);
        Show(leftHand, OwnSuit(leftHand.gameObject, suit));
        if (leftHand.transform.childCount > 0 && leftHand.transform.GetChild(0).gameObject.GetComponent<Image>() is { } sleeve)
            Show(sleeve, OwnSuit(sleeve.gameObject, suit));
    }

    // Pictures differ in size and pivot from suit to suit and gun to gun: each part takes its picture's own.
    private static void Show(Image part, Sprite? sprite)
    {
        part.sprite = sprite;
        if (sprite is null) return;
        part.rectTransform.pivot = sprite.pivot;
        part.SetNativeSize();
    }

    private static Sprite? Suit(GameObject part, int suit) => part.GetComponent<SuitSpriteset>()?.suitSprite[suit];

    // The figure's second hand carries its own list (the hero template has no second hand to copy from).
    private static Sprite? OwnSuit(GameObject part, int suit) => part.GetComponent<SuitSpriteset>()?.suitSprite[suit];
}
