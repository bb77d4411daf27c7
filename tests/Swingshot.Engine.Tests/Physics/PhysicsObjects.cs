using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Physics;

/// <summary>Builds the boxes the physics tests play with.</summary>
public static class PhysicsObjects
{
    /// <summary>An object at <paramref name="position"/> with a box collider, a contact recorder and, unless
    /// <paramref name="body"/> is null, a body of that type (gravity off, so only what the test sets moves it).</summary>
    public static GameObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null,
        bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.position = new Vector3(position, 0f);
        if (body is { } type)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
            rb.gravityScale = 0f;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        go.AddComponent<ContactRecorder>();
        return go;
    }

    public static Rigidbody2D Body(this GameObject go) => go.GetComponent<Rigidbody2D>()!;
    public static BoxCollider2D Collider(this GameObject go) => go.GetComponent<BoxCollider2D>()!;
    public static ContactRecorder Recorder(this GameObject go) => go.GetComponent<ContactRecorder>()!;

    /// <summary>A fresh scene with default physics settings.</summary>
    public static EngineFixture Fresh()
    {
        Physics2D.ResetSettings();
        return new EngineFixture();
    }
}
