using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Marks the picture of the tap-to-shoot control.</summary>
public class ClickShootImage : Behaviour
{
}
