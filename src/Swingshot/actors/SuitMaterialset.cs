using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>An animated body's material for each suit id.</summary>
public class SuitMaterialset : Behaviour
{
    /// <summary>Material by suit id.</summary>
    public List<Material> suitMaterial = new();
    /// <summary>The animated body's player, whose material is set (its own, found on first use).</summary>
    public SkeletonAnimation? myMesh;

    /// <summary>Puts on the material of suit <paramref name="x"/>; an id past the list uses the last one.</summary>
    public void setMaterial(int x)
    {
        myMesh ??= GetComponent<SkeletonAnimation>();
        if (!myMesh || suitMaterial.Count == 0) return;
        if (x >= suitMaterial.Count) x = suitMaterial.Count - 1;
        myMesh!.SetMaterial(suitMaterial[x]);
    }
}
