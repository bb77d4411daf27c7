using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// An older, simpler layer piece: it keeps its offset from the camera as it was made, and once the camera has
/// moved <see cref="length"/> units past it, it jumps forward to that offset again.
/// </summary>
public sealed class Parallax : Behaviour
{
    /// <summary>Where it was made.</summary>
    public Vector3 startPos;
    /// <summary>How far the camera may get ahead before the piece jumps forward.</summary>
    public float length;
    /// <summary>Kept for the scene's tuning; the jump does not use it.</summary>
    public float speed;
    /// <summary>Its own transform.</summary>
    public Transform myTrans = null!;
    /// <summary>The main camera's transform.</summary>
    public Transform? camTrans;
    /// <summary>Its offset from the camera when it was made.</summary>
    public Vector3 startPosToCam;
    /// <summary>Where the camera stood when it was made.</summary>
    public Vector3 startCamPos;
    /// <summary>Kept for the scene's tuning; the jump does not use it.</summary>
    public float xCoeff = 0.2f;

    /// <inheritdoc />
    protected override void Awake()
    {
        myTrans = transform;
        camTrans = Camera.main?.transform;
        startPos = myTrans.position;
        if (camTrans is null) return;
        startCamPos = camTrans.position;
        startPosToCam = startPos - startCamPos;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!camTrans) return;
        var p = myTrans.position;
        float home = camTrans!.position.X + startPosToCam.X;
        if (p.X < home - length) myTrans.position = new Vector3(home, p.Y, p.Z);
    }
}
