using Swingshot.Engine;

namespace Swingshot;

/// <summary>Marks the automatic-aim control.</summary>
public class AutoAIM : Behaviour
{
}
