using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Actors;

/// <summary>Marks a head part that carries its own collider; bullets pass such parts by.</summary>
public class CharacterHead : Behaviour
{
    /// <summary>A head hit at a hundred times <paramref name="dmg"/> on the owner, with the "Headshot!" banner.</summary>
    public void FixHeadshot(float dmg)
    {
        GetComponentInParent<Character>()?.Hurt(dmg * 100f);
        GameManager.GM?.ShowRedMessage(TextKey.Headshot);
    }
}
