using Swingshot.Engine;

namespace Swingshot;

/// <summary>Marks a head part that carries its own collider; bullets pass such parts by.</summary>
public class CharacterHead : Behaviour
{
}
