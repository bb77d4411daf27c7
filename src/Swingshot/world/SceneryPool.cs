using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Keeps scenery objects and clouds that went out of use, hidden, one stack per template, and hands them out
/// again instead of making new ones: the sky and the layers refill themselves all the time, and a fresh object
/// tree every few seconds would be garbage every few seconds. An object it did not make (one without a
/// <see cref="NewParallax"/> knowing its template) is simply destroyed.
/// </summary>
public sealed class SceneryPool
{
    private readonly Dictionary<Template, Stack<GameObject>> _idle = new();

    /// <summary>Objects waiting to be used again.</summary>
    public int idleCount { get; private set; }

    /// <summary>An object of <paramref name="template"/> at <paramref name="position"/>: an idle one woken up, or a new one.</summary>
    public GameObject Take(Template template, Vector3 position)
    {
        if (_idle.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                idleCount--;
                if (!go) continue; // unloaded with its scene
                go.transform.position = position;
                if (go.GetComponent<Cloud>() is { } cloud) cloud.Redress();
                go.SetActive(true);
                return go;
            }
        }
        var made = Behaviour.Instantiate(template, position, Quaternion.Identity);
        if (made.GetComponent<NewParallax>() is { } np) np.origin = template;
        return made;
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
        if (!_idle.TryGetValue(template, out var stack)) _idle[template] = stack = new Stack<GameObject>();
        stack.Push(go);
        idleCount++;
    }
}
