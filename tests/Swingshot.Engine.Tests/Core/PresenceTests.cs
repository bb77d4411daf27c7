using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

/// <summary>Every way game code asks "is it still there?" agrees once something is destroyed.</summary>
public class PresenceTests
{
    private sealed class Part : Behaviour { }

    /// <summary>An enemy with a child head, each with a component; <paramref name="what"/> picks the reference to test
    /// after <paramref name="destroyed"/> was destroyed.</summary>
    [Theory]
    [InlineData("enemy", "enemy")]
    [InlineData("enemy", "enemyTransform")]
    [InlineData("enemy", "enemyPart")]
    [InlineData("enemy", "head")]
    [InlineData("enemy", "headPart")]
    [InlineData("enemyPart", "enemyPart")]
    [InlineData("head", "headPart")]
    public void A_destroyed_thing_is_missing_in_every_exists_test(string destroyed, string what)
    {
        var f = new EngineFixture();
        var enemy = new GameObject("enemy") { tag = "Enemy" };
        var enemyPart = enemy.AddComponent<Part>();
        var head = new GameObject("head") { tag = "Head" };
        head.transform.SetParent(enemy.transform, false);
        var headPart = head.AddComponent<Part>();
        var things = new Dictionary<string, EngineObject>
        {
            ["enemy"] = enemy,
            ["enemyTransform"] = enemy.transform,
            ["enemyPart"] = enemyPart,
            ["head"] = head,
            ["headPart"] = headPart,
        };
        f.Tick();
        var o = things[what];
        Assert.True(o != null && o && !o.Equals(null));

        Behaviour.Destroy(things[destroyed]);

        Assert.True(o == null);
        Assert.True(null == o);
        Assert.False(o != null);
        Assert.False(o);
        Assert.True(o!.Equals(null));
        Assert.True(o == things[what]); // still itself
        if (o is Part part) Assert.Null(part.gameObject.GetComponent<Part>());
        if (o is GameObject go)
        {
            Assert.Null(GameObject.FindWithTag(go.tag));
            Assert.Null(f.scene.Find(go.name));
        }
        f.Tick();
        Assert.True(o == null); // and after the frame settled
    }

    [Fact]
    public void Two_destroyed_objects_are_still_two_objects()
    {
        var f = new EngineFixture();
        var a = new GameObject("a");
        var b = new GameObject("b");
        EngineObject aliasOfA = a;
        Behaviour.Destroy(a);
        Assert.False(a == b); // a is gone, b is not
        Behaviour.Destroy(b);
        Assert.False(a == b);
        Assert.True(a != b);
        Assert.True(a == aliasOfA);
        Assert.False(a.Equals(b));
    }
}
