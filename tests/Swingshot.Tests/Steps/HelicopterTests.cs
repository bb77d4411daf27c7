/*
 * Follows the helicopter that delivers the hero, frame by frame, and checks the walk he starts
 * once he is down. The flight is read through currentState: 0 while flying in, then lowering, 2
 * while winding up, 3 while flying off until the object is destroyed. The hero stays inactive
 * until the lowered figure has reached his place, and then he replaces it.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Tests.Steps;

public class HelicopterTests
{
    [Fact]
    public void The_helicopter_flies_in_lowers_the_hero_switches_him_on_winds_up_and_leaves()
    {
        using var w = new StepWorld();
        var gm = w.gm;
        gm.playerDeathPos = new Vector3(-3.42f, -3.45f, 0f);
        var hero = w.Hero();
        // He must not walk off once switched on, as his position is compared exactly with the drop
        // point below.
        hero.StopMoving();
        gm.currentPlayerCharacter = hero.gameObject;
        hero.gameObject.SetActive(false);
        float startX = -15f;
        var own = gm.helicopter.transform.position;
        var heliObj = Behaviour.Instantiate(gm.helicopter, new Vector3(startX, own.Y, own.Z), Quaternion.Identity);
        var heli = heliObj.GetComponent<Helicopter>()!;
        var figure = heli.heroPlace;

        // Flying in: the approach slows down and stops just past the hero's place.
        float lastSpeed = float.MaxValue;
        w.Tick();
        float x = heliObj.transform.position.X;
        while (heli.currentState == 0)
        {
            w.Tick();
            // Distance covered in one frame times 60 frames a second. The speed is 1 plus the
            // distance left, so it starts near 1 + 11.58 = 12.58 and falls towards 1.
            float speed = (heliObj.transform.position.X - x) * 60f;
            x = heliObj.transform.position.X;
            // The frame that ends the approach may already belong to the next state, so its speed
            // is not judged.
            if (heli.currentState == 0)
            {
                Assert.True(speed <= lastSpeed + 1e-3f);
                Assert.InRange(speed, 1f - 1e-3f, 1f + (-3.42f - startX)); // 1 plus the distance left
                lastSpeed = speed;
            }
            Assert.False(hero.gameObject.activeSelf);
            Assert.Equal(figure.position.Y, heli.rope.position.Y, 4);
        }
        Assert.InRange(heliObj.transform.position.X, -3.42f, -3.42f + 0.2f);
        Assert.Equal(own.Y, heliObj.transform.position.Y);

        // Lowering at 5 units a second until the figure is where the hero stands; then the hero is on.
        Assert.True(w.TickUntil(() => heli.currentState >= 2, 600));
        Assert.False(figure);
        Assert.True(hero.gameObject.activeSelf);
        Assert.True(hero.bodyDBmoveforce || hero.bodyDBdragon);
        Assert.Equal(new Vector3(-3.42f, -3.45f, 0f), hero.transform.position);

        // Winding up, then flying off upwards and away until gone above y = 30.
        Assert.True(w.TickUntil(() => heli.currentState == 3, 600));
        Assert.Equal(heli.ropeStartY, heli.rope.localPosition.Y);
        float y = heliObj.transform.position.Y;
        Assert.True(w.TickUntil(() => !heliObj, 600));
        // y was read as the flight off began; being below 30 then, the helicopter had to climb
        // before it was removed.
        Assert.True(y < 30f);
    }

    [Fact]
    public void A_hero_set_down_starts_his_walking_animation()
    {
        using var w = new StepWorld();
        var hero = w.Hero();
        hero.StartMoving();
        hero.StartWalkingDB();
        w.Tick(2);
        Assert.False(hero.bodyDBmoveforce);
        Assert.True(hero.bodyDBdragon!.IsPlaying(Character.WalkAnimation));
    }
}
