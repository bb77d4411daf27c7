using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Core;

/// <summary>
/// The invisible end-of-step marker: it takes the hero's height once, and when the hero walks into it he stops
/// and strolls to his standing point; after the level's boss it ends the level.
/// </summary>
public sealed class Stopper : Behaviour
{
    /// <summary>The marker's sprite, hidden: the marker is never seen.</summary>
    public SpriteRenderer? mySprite;
    /// <summary>The height has been taken from the hero.</summary>
    public bool ySetted;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (mySprite) mySprite!.enabled = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (ySetted || !Character.PlayerChar) return;
        var p = transform.position;
        transform.position = new Microsoft.Xna.Framework.Vector3(p.X, GroundHeight(Character.PlayerChar!), 0f);
        ySetted = true;
    }

    // The height on the ground the hero walks at: a living hero's own; a fallen one's body is on its way out of
    // the picture, so the spot where he fell, which is where the hero brought back by "continue" is set down.
    private static float GroundHeight(Character hero)
        => hero.dead && GameManager.GM is { } gm ? gm.playerDeathPos.Y : hero.transform.position.Y;

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
        => Touch(other.attachedRigidbody ? other.attachedRigidbody!.gameObject : other.gameObject);

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    private void Touch(GameObject other)
    {
        if (!this || !other.CompareTag("Player") || other.GetComponent<Character>() is not { } hero) return;
        hero.StopMoving();
        hero.WalkToPoint();
        if (GameManager.GM is { } gm)
        {
            gm.lastStopperPos = transform.position;
            if (gm.parallaxFreeze)
            {
                // The boss is down: this marker ends the level.
                if (!Progress.TutorialCompleted.exists) Progress.TutorialCompleted.Set();
                gm.AddLevel();
                if (!gm.winChestShooten) gm.ShowWin();
            }
            if (gm.IsCurrentMobBoss() && !gm.isTutor()) gm.ShowRedMessage(TextKey.BossBanner);
        }
        Destroy(gameObject);
    }
}
