using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>Marks the hero's animated body.</summary>
public class HeroBodyDB : Behaviour
{
}
