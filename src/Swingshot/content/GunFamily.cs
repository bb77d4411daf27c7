namespace Swingshot.Content;

/// <summary>The silhouette a gun is drawn with and the sound it makes.</summary>
public enum GunFamily
{
    Pistol,
    Revolver,
    Rifle,
    Shotgun,
    MachineGun,
}
