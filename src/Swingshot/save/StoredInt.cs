using System.Globalization;
using Swingshot.Engine;

namespace Swingshot.Save;

/// <summary>
/// One whole number of the save: its key and the rule it is read by (<see cref="StoredIntRule"/>, min, max and
/// the fallback). Every one is declared in <see cref="Progress"/>; a value the rule refuses is repaired, stored
/// back so the save heals, and logged once.
/// </summary>
public sealed class StoredInt
{
    /// <summary>The stored key.</summary>
    public readonly string key;
    /// <summary>How a read is checked.</summary>
    public readonly StoredIntRule rule;
    /// <summary>The range the rule holds the value to.</summary>
    public readonly int min, max;
    /// <summary>What an absent key reads as (and what a refused value becomes under <see cref="StoredIntRule.InRange"/>).</summary>
    public readonly int fallback;

    internal StoredInt(string key, StoredIntRule rule, int min, int max, int fallback)
    {
        this.key = key;
        this.rule = rule;
        this.min = min;
        this.max = max;
        this.fallback = fallback;
    }

    /// <summary>True when the save holds the key (of any type).</summary>
    public bool exists => PrefsStore.HasKey(key);

    /// <summary>The stored value checked by the rule; the fallback when absent.</summary>
    public int value => Read(max);

    /// <summary>The stored value checked by the rule with another top than the declared one (a level of a world of
    /// that size); the fallback when absent.</summary>
    public int Read(int top)
    {
        if (!PrefsStore.HasKey(key)) return fallback;
        bool typed = PrefsStore.backend.TryGetInt(key, out int v);
        if (typed && rule == StoredIntRule.Any) return v;
        top = Math.Max(min, top);
        if (typed && v >= min && v <= top) return v;
        int mended = typed && rule == StoredIntRule.Clamped ? Math.Clamp(v, min, top) : fallback;
        Log.Once("prefs:" + key, typed
            ? $"Stored \"{key}\" = {v.ToString(CultureInfo.InvariantCulture)} is out of range; using {mended}."
            : $"Stored \"{key}\" is not a whole number; using {mended}.");
        _repairedIn = PrefsStore.backend;
        Progress.Write(key, mended);
        return mended;
    }

    private IPrefsBackend? _repairedIn;

    /// <summary>True when this launch found the stored value unusable and repaired it: what it holds now is a guess,
    /// and no other value is to be moved because of it.</summary>
    public bool repaired => _repairedIn is not null && ReferenceEquals(_repairedIn, PrefsStore.backend);

    /// <summary>The checked value when the key is stored, else <paramref name="whenAbsent"/>.</summary>
    public int ValueOr(int whenAbsent) => PrefsStore.HasKey(key) ? value : whenAbsent;

    /// <summary>Stores <paramref name="v"/>.</summary>
    public void Set(int v) => Progress.Write(key, v);
}
