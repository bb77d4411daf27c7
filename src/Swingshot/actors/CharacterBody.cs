using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Marks a body part; a body hit passes its damage to the owner.</summary>
public class CharacterBody : Behaviour
{
    /// <summary>Hurts the owner (the nearest fighter among the part and its parents) by <paramref name="dmg"/>.</summary>
    public void FixBodyshot(float dmg) => GetComponentInParent<Character>()?.Hurt(dmg);
}
