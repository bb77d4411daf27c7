using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Marks the automatic-aim control.</summary>
public class AutoAIM : Behaviour
{
}
