using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The helicopter high in the sky with the hero's figure hanging below it on the rope. The rope's origin is level
/// with the figure's feet (where the hero will stand); the drawn rope runs from the figure's hands up to the belly.
/// </summary>
public static class HelicopterTemplate
{
    /// <summary>The helicopter's own height: its belly, near the top of the view.</summary>
    public const float FlightY = 7.6f;
    /// <summary>Where the figure hangs below the belly at first.</summary>
    public const float FigureY = -3.7f;
    /// <summary>Sorting order of the body: above everything in the world.</summary>
    public const int Order = 70;

    private const float P = HelicopterPainter.PixelsPerUnit;

    /// <summary>The helicopter template.</summary>
    public static Template Create() => new("Helicopter", () =>
    {
        var go = new GameObject("Helicopter");
        go.transform.localPosition = new Vector3(0f, FlightY, 0f);
        FighterBuilder.Part("body", go.transform, Vector2.Zero, Art.helicopterBody, Order);
        var mast = HelicopterPainter.MastTop - HelicopterPainter.Belly;
        var rotor = FighterBuilder.Part("rotor", go.transform, new Vector2(mast.X / P, -mast.Y / P), Art.helicopterRotor, Order + 1);
        rotor.gameObject.AddComponent<RotorSpin>();

        var rope = FighterBuilder.Part("rope", go.transform, new Vector2(0f, FigureY), null, 0);
        var line = FighterBuilder.Part("line", rope, new Vector2(0f, FighterPainter.HangingHandsPx / FighterPainter.PixelsPerUnit), Art.rope, Order - 2);
        line.gameObject.AddComponent<RopeLine>().anchor = go.transform;
        var figure = FighterBuilder.Part("heroPlace", go.transform, new Vector2(0f, FigureY), Art.heroHanging, Order - 1);

        var heli = go.AddComponent<Helicopter>();
        heli.rope = rope;
        heli.heroPlace = figure;
        return go;
    });
}
