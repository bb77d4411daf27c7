using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// A fighter's own life bar. It only survives on a fighter whose health at creation is -1 or lower (none of the
/// game's fighters); it keeps the highest health seen as a full bar and goes once the bar is empty.
/// </summary>
public class LifeBarCanvas : Behaviour
{
    /// <summary>The fighter shown: the nearest above the bar.</summary>
    public Character? myChar;
    /// <summary>The image whose fill shows health.</summary>
    public Image lifeBarRed = null!;
    /// <summary>Health that counts as a full bar.</summary>
    public float startHealth;

    protected override void Awake()
    {
        myChar = GetComponentInParent<Character>();
        startHealth = myChar ? myChar!.hp : 0f;
        if (myChar && myChar!.hp > -1f) Destroy(gameObject);
    }

    protected override void Update()
    {
        if (!myChar) return;
        if (myChar!.hp > startHealth) startHealth = myChar.hp;
        lifeBarRed.fillAmount = myChar.hp / startHealth;
        if (lifeBarRed.fillAmount == 0f) Destroy(gameObject);
    }
}
