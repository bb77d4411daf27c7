/*
 * Holds two backends of the static PrefsStore, one in memory and one on a file, to the same
 * behaviour. Make creates the backend a theory names, and the test installs it with PrefsStore.Use
 * before any other call. That choice is shared static state, so Dispose installs a fresh
 * MemoryPrefs before the file's folder is removed. The last test uses MemoryPrefs directly to read
 * its changeCount.
 */
namespace Swingshot.Engine.Tests.Platform;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose()
    {
        PrefsStore.Use(new MemoryPrefs());
        _dir.Dispose();
    }

    public static TheoryData<string> Backends => new() { "memory", "file" };

    /// <summary>
    /// A new backend per call, so no values carry over from one case to the next.
    /// </summary>
    private IPrefsBackend Make(string kind) => kind == "file" ? new JsonFilePrefs(_dir.File("prefs.json")) : new MemoryPrefs();

    [Theory]
    [MemberData(nameof(Backends))]
    public void Values_keep_their_type_per_key(string kind)
    {
        PrefsStore.Use(Make(kind));
        PrefsStore.SetInt("Money", 120);
        PrefsStore.SetFloat("SoundVolume", 0.7f);
        PrefsStore.SetString("LastGiftDateTime", "2024/03/01 18:05:09");

        Assert.Equal(120, PrefsStore.GetInt("Money"));
        Assert.Equal(0.7f, PrefsStore.GetFloat("SoundVolume"));
        Assert.Equal("2024/03/01 18:05:09", PrefsStore.GetString("LastGiftDateTime"));
        // A read of another type than the stored one answers the default, although the key exists.
        Assert.True(PrefsStore.HasKey("Money"));
        // No conversion takes place: the stored 120 does not come back as 120f.
        Assert.Equal(-1f, PrefsStore.GetFloat("Money", -1f));
        Assert.Equal("none", PrefsStore.GetString("Money", "none"));
        Assert.Equal(9, PrefsStore.GetInt("SoundVolume", 9));
        Assert.Equal(9, PrefsStore.GetInt("LastGiftDateTime", 9));
        // Storing another type replaces the value and its type.
        PrefsStore.SetString("Money", "lots");
        Assert.Equal(5, PrefsStore.GetInt("Money", 5));
        Assert.Equal("lots", PrefsStore.GetString("Money"));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void Missing_keys_answer_the_default(string kind)
    {
        PrefsStore.Use(Make(kind));
        Assert.False(PrefsStore.HasKey("Vibration"));
        Assert.Equal(0, PrefsStore.GetInt("Vibration"));
        Assert.Equal(1, PrefsStore.GetInt("Vibration", 1));
        Assert.Equal(0f, PrefsStore.GetFloat("MusicVolume"));
        Assert.Equal(0.5f, PrefsStore.GetFloat("MusicVolume", 0.5f));
        // Without a given default a missing string is empty, not null.
        Assert.Equal("", PrefsStore.GetString("Name"));
        Assert.Equal("x", PrefsStore.GetString("Name", "x"));
        // The reads above must not have created the keys they asked for.
        Assert.Empty(PrefsStore.Keys);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void Delete_key_and_delete_all(string kind)
    {
        PrefsStore.Use(Make(kind));
        PrefsStore.SetInt("b", 2);
        PrefsStore.SetInt("a", 1);
        PrefsStore.SetString("C", "c");
        // Ordinal order, not order of insertion: "C" is 67 and "a" is 97, so capitals come first.
        Assert.Equal(new[] { "C", "a", "b" }, PrefsStore.Keys);

        PrefsStore.DeleteKey("a");
        // Deleting a key that does not exist is allowed and changes nothing.
        PrefsStore.DeleteKey("never-there");
        Assert.False(PrefsStore.HasKey("a"));
        Assert.Equal(new[] { "C", "b" }, PrefsStore.Keys);

        PrefsStore.DeleteAll();
        Assert.Empty(PrefsStore.Keys);
        Assert.False(PrefsStore.HasKey("b"));
        Assert.Equal(3, PrefsStore.GetInt("b", 3));
    }

    [Fact]
    public void Storing_the_same_value_again_is_not_a_change()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("f", 0.7f);
        prefs.SetFloat("f", 0.7f);
        prefs.SetInt("i", 1);
        prefs.SetInt("i", 1);
        // The first set of each key counts and its repeat does not, which makes 2.
        Assert.Equal(2, prefs.changeCount);
        prefs.SetFloat("f", -0f); // a different float, although -0 == 0
        prefs.SetFloat("f", 0f);
        // From 0.7 to -0 is the third change and from -0 to 0 the fourth, so equality with == is
        // not enough to skip a set.
        Assert.Equal(4, prefs.changeCount);
    }
}
