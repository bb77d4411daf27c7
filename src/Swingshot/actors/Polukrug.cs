using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Marks the aim semicircle's object.</summary>
public class Polukrug : Behaviour
{
}
