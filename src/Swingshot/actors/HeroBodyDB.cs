using Swingshot.Engine;

namespace Swingshot;

/// <summary>Marks the hero's animated body.</summary>
public class HeroBodyDB : Behaviour
{
}
