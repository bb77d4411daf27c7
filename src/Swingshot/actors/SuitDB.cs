using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>On a static body: the animated-body template for each suit id and where it sits under the fighter.</summary>
public class SuitDB : Behaviour
{
    /// <summary>Animated-body template by suit id.</summary>
    public List<Template> myDB = new();
    /// <summary>Local position of that animated body, by suit id.</summary>
    public List<Vector2> myDBpos = new();
}
