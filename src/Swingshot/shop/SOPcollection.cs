using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>The premium outfits, in the order the shop shows them.</summary>
public sealed class SOPcollection : Behaviour
{
    /// <summary>The outfits.</summary>
    public List<SOPstat> mySOPs = new();

    /// <summary>The first outfit numbered <paramref name="v"/>, or the first of the list when none is.</summary>
    public SOPstat SopByVipID(int v)
    {
        for (int i = 0; i < mySOPs.Count; i++)
            if (mySOPs[i].vipID == v) return mySOPs[i];
        return mySOPs[0];
    }
}
