using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>One world's zone on the map: a painted landscape with ten level points along its path.</summary>
public sealed class MapZone : Behaviour
{
    /// <summary>The points made for this zone, index 0 = level 1.</summary>
    public PointLvl?[] lvlPoints = Array.Empty<PointLvl?>();
    /// <summary>Where the points go; ten are expected.</summary>
    public RectTransform[] lvlPointsPositions = Array.Empty<RectTransform>();
    /// <summary>World number of the zone, from 1.</summary>
    public int worldID;
    public Template lvlPointPrefab = null!;

    /// <summary>Builds the zone's points for world <paramref name="w"/>, chests on their levels.</summary>
    public void SetID(int w)
    {
        worldID = w;
        lvlPoints = new PointLvl?[lvlPointsPositions.Length];
        for (int i = 0; i < lvlPointsPositions.Length; i++)
        {
            var go = lvlPointPrefab.Instantiate(transform);
            go.transform.position = lvlPointsPositions[i].position;
            go.transform.rotation = Quaternion.Identity;
            var point = go.GetComponent<PointLvl>()!;
            point.zone = this;
            lvlPoints[i] = point;
            point.SetID(w, i + 1);
        }
        for (int i = 0; i < lvlPoints.Length; i++)
            if (GameManager.IsChestPoint(w, i + 1)) lvlPoints[i]?.SetChest();
        // Level 5's point goes beneath the three objects made just before it.
        if (lvlPoints.Length > 4 && lvlPoints[4] is { } fifth)
            fifth.transform.SetSiblingIndex(Math.Max(0, fifth.transform.GetSiblingIndex() - 3));
    }
}
