using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>The zone templates of one zone kind (the map takes the first).</summary>
public sealed class MapZoneArray
{
    public Template[] mapZoneVariations = Array.Empty<Template>();
}
