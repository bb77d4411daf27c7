namespace Swingshot.Engine;

/// <summary>Calls the contact hooks on the components of one side of a contact, reporting what they throw.</summary>
internal static class ContactDispatch
{
    /// <summary>Tells the side of <paramref name="self"/> (its object, then its body's object) that <paramref name="other"/> entered.</summary>
    public static void Trigger(Collider2D self, Rigidbody2D? selfBody, Collider2D other)
    {
        var go = self.gameObject;
        SendTrigger(go, other);
        if (selfBody is not null && !ReferenceEquals(selfBody.gameObject, go)) SendTrigger(selfBody.gameObject, other);
    }

    /// <summary>Tells the side of <paramref name="self"/> that it hit <paramref name="other"/>.</summary>
    public static void Collision(Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody, Microsoft.Xna.Framework.Vector2 point)
    {
        var info = new Collision2D(otherBody is not null ? otherBody.gameObject : other.gameObject, other, self, point);
        var go = self.gameObject;
        SendCollision(go, info);
        if (selfBody is not null && !ReferenceEquals(selfBody.gameObject, go)) SendCollision(selfBody.gameObject, info);
    }

    private static void SendTrigger(GameObject go, Collider2D other)
    {
        var list = go.components;
        // Components added by a hook hear of the next contact, not this one. One destroyed by the other side's
        // hook for this same contact still hears of it, as with every hook until the frame settles.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.enabled) continue;
            try { c.OnTriggerEnter2D(other); }
            catch (Exception e) { Report(go, e, c, "OnTriggerEnter2D"); }
        }
    }

    private static void SendCollision(GameObject go, in Collision2D info)
    {
        var list = go.components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.enabled) continue;
            try { c.OnCollisionEnter2D(info); }
            catch (Exception e) { Report(go, e, c, "OnCollisionEnter2D"); }
        }
    }

    private static void Report(GameObject go, Exception e, Behaviour c, string hook)
    {
        if (go.scene is { } s) s.ReportException(e, c, hook);
        else Log.Exception($"{hook} of {c.name} threw", e);
    }
}
