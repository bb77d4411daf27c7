using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// Keeps scenery objects and clouds that went out of use, hidden, and hands them out again instead of making new
/// ones: the sky refills itself all the time, and a fresh object tree every few seconds would be garbage every few
/// seconds. Layer pieces wait one stack per template; clouds share one stack and take the look of the template
/// asked for (every cloud is built alike), so once the sky has been full no cloud is ever made again, whatever
/// the mix of cloud templates or worlds. An object the pool did not make (one without a
/// <see cref="NewParallax"/> knowing its template) is simply destroyed.
/// </summary>
public sealed class SceneryPool
{
    private readonly Dictionary<Template, Stack<GameObject>> _idle = new(64);
    private readonly Stack<GameObject> _idleClouds = new();

    /// <summary>Room each template's idle stack starts with, so putting scenery away mid-run allocates nothing.</summary>
    public const int KeptPerTemplate = 16;

    /// <summary>Makes the idle stacks of a world's templates now (when the world is applied), not when its first
    /// piece is put away in the middle of a run. Every template is read here, clouds too, so the prototype that
    /// <see cref="Take"/> reads is built now rather than the first time a cloud of that look appears.</summary>
    public void Prepare(Template[] templates)
    {
        for (int i = 0; i < templates.Length; i++)
            if (templates[i].GetComponent<Cloud>() is null && !_idle.ContainsKey(templates[i])) _idle[templates[i]] = new Stack<GameObject>(KeptPerTemplate);
    }

    /// <summary>Objects waiting to be used again.</summary>
    public int idleCount { get; private set; }

    /// <summary>An object of <paramref name="template"/> at <paramref name="position"/>: an idle one woken up, or a new one.</summary>
    public GameObject Take(Template template, Vector3 position)
    {
        bool cloud = template.GetComponent<Cloud>() is not null;
        var stack = cloud ? _idleClouds : _idle.TryGetValue(template, out var s) ? s : null;
        while (stack is { Count: > 0 })
        {
            var go = stack.Pop();
            idleCount--;
            if (!go) continue; // unloaded with its scene
            go.transform.position = position;
            if (cloud) Reskin(go, template);
            go.SetActive(true);
            return go;
        }
        var made = Behaviour.Instantiate(template, position, Quaternion.Identity);
        if (made.GetComponent<NewParallax>() is { } np) np.origin = template;
        return made;
    }

    /// <summary>Makes clouds of <paramref name="template"/> up front until <paramref name="count"/> wait in the shared
    /// cloud stack, so a burst never has to make one in the middle of a run.</summary>
    public void PrewarmClouds(Template template, int count)
    {
        while (_idleClouds.Count < count)
        {
            var go = Behaviour.Instantiate(template, new Vector3(0f, -100f, 0f), Quaternion.Identity);
            if (go.GetComponent<NewParallax>() is not { } np || go.GetComponent<Cloud>() is null)
            {
                Behaviour.Destroy(go);
                return;
            }
            np.origin = template;
            Give(go);
        }
    }

    /// <summary>Puts <paramref name="go"/> away (hidden) for later, or destroys it if it cannot be used again.</summary>
    public void Give(GameObject? go)
    {
        if (!go || !go!.activeSelf) return;
        if (go.GetComponent<NewParallax>() is not { origin: { } template })
        {
            Behaviour.Destroy(go);
            return;
        }
        go.SetActive(false);
        if (go.GetComponent<Cloud>() is not null) _idleClouds.Push(go);
        else
        {
            if (!_idle.TryGetValue(template, out var stack)) _idle[template] = stack = new Stack<GameObject>(KeptPerTemplate);
            stack.Push(go);
        }
        idleCount++;
    }

    // A cloud used again takes the template's sprite, colour and settings, and picks a new look when it shows.
    private static void Reskin(GameObject go, Template template)
    {
        var proto = template.prototype;
        go.name = template.name;
        if (go.GetComponent<SpriteRenderer>() is { } r && proto.GetComponent<SpriteRenderer>() is { } pr)
        {
            r.sprite = pr.sprite;
            r.color = pr.color;
            r.sortingOrder = pr.sortingOrder;
        }
        if (go.GetComponent<NewParallax>() is { } np && proto.GetComponent<NewParallax>() is { } pnp)
        {
            np.offset = pnp.offset;
            np.xSpeed = pnp.xSpeed;
            np.origin = template;
        }
        if (go.GetComponent<Cloud>() is { } c)
        {
            if (proto.GetComponent<Cloud>() is { } pc) c.largeSortingOrder = pc.largeSortingOrder;
            go.transform.localScale = proto.transform.localScale;
            c.Redress();
        }
    }
}
