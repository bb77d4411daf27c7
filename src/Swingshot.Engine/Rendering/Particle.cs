using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>One particle of a <see cref="ParticleBurst"/>, in world units.</summary>
internal struct Particle
{
    public Vector2 position, velocity;
    public float age, lifetime, rotation, spin;
    public Color color;
}
