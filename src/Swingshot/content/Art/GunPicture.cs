using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// A painted gun: its sprite (pivot at the grip, pointing right) and the points a gun needs, in world units
/// from the pivot: muzzle, casing ejection port and, for two-handed guns, the fore-grip.
/// </summary>
public readonly record struct GunPicture(Sprite sprite, Vector2 muzzle, Vector2 ejection, Vector2? leftArm);
