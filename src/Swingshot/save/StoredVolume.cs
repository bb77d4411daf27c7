using System.Globalization;
using Swingshot.Engine;

namespace Swingshot.Save;

/// <summary>A stored volume from 0 to 1. A value outside (NaN, infinite, negative, huge) or of another type reads
/// as the fallback, which is stored back and logged once.</summary>
public sealed class StoredVolume
{
    /// <summary>The stored key.</summary>
    public readonly string key;
    /// <summary>What an absent or refused value reads as.</summary>
    public readonly float fallback;

    internal StoredVolume(string key, float fallback)
    {
        this.key = key;
        this.fallback = fallback;
    }

    /// <summary>True when the save holds the key (of any type).</summary>
    public bool exists => PrefsStore.HasKey(key);

    /// <summary>The stored volume, checked; the fallback when absent.</summary>
    public float value => Read(fallback);

    /// <summary>The stored volume, checked; <paramref name="otherwise"/> when absent or refused.</summary>
    public float Read(float otherwise)
    {
        if (!PrefsStore.HasKey(key)) return otherwise;
        bool typed = PrefsStore.backend.TryGetFloat(key, out float v);
        if (typed && v is >= 0f and <= 1f) return v;
        string shown = typed ? v.ToString(CultureInfo.InvariantCulture) : "a value of another type";
        Log.Once("prefs:" + key, $"Stored \"{key}\" = {shown} is not a volume from 0 to 1; using {otherwise.ToString(CultureInfo.InvariantCulture)}.");
        Progress.Write(key, otherwise);
        return otherwise;
    }

    /// <summary>Stores <paramref name="v"/>.</summary>
    public void Set(float v) => Progress.Write(key, v);
}
