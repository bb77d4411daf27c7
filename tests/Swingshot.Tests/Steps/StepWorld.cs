using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.World;

namespace Swingshot.Tests.Steps;

/// <summary>
/// The world part of the game scene (templates, ground, theme holder) with a controller that is not part of the
/// scene, so steps and fighters can be exercised without the screens. Physics and frames run as in the game.
/// </summary>
internal sealed class StepWorld : IDisposable
{
    public readonly GameLoop loop;
    public readonly Scene scene;
    public readonly GameManager gm;

    public StepWorld(bool tutorial = false, int seed = 1, int world = 1, int level = 3)
    {
        PrefsStore.Use(new MemoryPrefs());
        if (!tutorial) PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        GameRandom.Seed(seed);
        Character.PlayerChar = null;
        gm = new GameManager { currentWorld = world, currentLevel = level };
        GameManager.GM = gm;
        SceneManager.Reset();
        SceneManager.Register("Steps", 0, s => WorldContent.Build(s, gm));
        loop = new GameLoop(simulatedRealTime: true);
        scene = SceneManager.LoadNow("Steps");
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) loop.Tick();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false if it never did.</summary>
    public bool TickUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            loop.Tick();
        }
        return done();
    }

    /// <summary>The hero made from the controller's template, as the run makes him.</summary>
    public Character Hero(float x = -3.42f, float y = -3.45f)
    {
        var go = Behaviour.Instantiate(gm.playerCharacter, new Vector3(x, y, 0f), Quaternion.Identity);
        return go.GetComponent<Character>()!;
    }

    /// <summary>Marks a fighter dead and drops it below the removal line (hurting and the death flight come with combat).</summary>
    public static void KillAndDrop(Character c)
    {
        c.dead = true;
        var p = c.transform.position;
        c.transform.position = new Vector3(p.X, -25f, p.Z);
    }

    public List<GameObject> Tagged(string tag)
    {
        var list = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(tag, list);
        return list;
    }

    public void Dispose()
    {
        scene.Unload();
        GameManager.GM = null;
        ThemeManager.TM = null;
        Character.PlayerChar = null;
        SceneManager.Reset();
    }
}
