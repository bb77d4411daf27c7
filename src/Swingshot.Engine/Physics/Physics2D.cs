using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Settings shared by every physics world: gravity and which of the 32 layers collide.</summary>
public static class Physics2D
{
    /// <summary>Gravity of a fresh start, in units per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Acceleration given to dynamic bodies (times their <see cref="Rigidbody2D.gravityScale"/>).</summary>
    public static Vector2 gravity { get; set; } = DefaultGravity;

    /// <summary>Number of physics layers.</summary>
    public const int LayerCount = 32;

    // Bit b of s_masks[a] is set while layer a collides with layer b; kept symmetric.
    private static readonly uint[] s_masks = NewMasks();

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contacts between layers <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            s_masks[a] &= ~(1u << b);
            s_masks[b] &= ~(1u << a);
        }
        else
        {
            s_masks[a] |= 1u << b;
            s_masks[b] |= 1u << a;
        }
    }

    /// <summary>True when contacts between layers <paramref name="a"/> and <paramref name="b"/> are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (s_masks[a] & (1u << b)) == 0;
    }

    /// <summary>Bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)s_masks[layer]);
    }

    /// <summary>Back to default gravity and every layer colliding with every layer (tests, a new game).</summary>
    public static void ResetSettings()
    {
        gravity = DefaultGravity;
        Array.Fill(s_masks, uint.MaxValue);
    }

    internal static bool LayersCollide(int a, int b) => (s_masks[a] & (1u << b)) != 0;

    private static uint[] NewMasks()
    {
        var m = new uint[LayerCount];
        Array.Fill(m, uint.MaxValue);
        return m;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
