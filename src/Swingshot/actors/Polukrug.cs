using Swingshot.Engine;

namespace Swingshot;

/// <summary>Marks the aim semicircle's object.</summary>
public class Polukrug : Behaviour
{
}
