using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The master volume over music and effects alike: - and + (the main keys or the keypad's) turn it down and up by
/// a tenth, and it is kept in the save as "MasterVolume" (0..1; anything else read back as full volume).
/// </summary>
public sealed class MasterVolumeKeys : Behaviour
{
    /// <summary>The stored key.</summary>
    public const string Key = "MasterVolume";

    /// <summary>One press's change.</summary>
    public const float Step = 0.1f;

    protected override void Awake()
    {
        float stored = PrefsStore.GetFloat(Key, 1f);
        AudioSystem.masterVolume = float.IsFinite(stored) && stored is >= 0f and <= 1f ? stored : 1f;
    }

    protected override void Update()
    {
        int by = 0;
        if (Input.GetKeyDown(Keys.OemMinus) || Input.GetKeyDown(Keys.Subtract)) by--;
        if (Input.GetKeyDown(Keys.OemPlus) || Input.GetKeyDown(Keys.Add)) by++;
        if (by == 0) return;
        // Whole tenths, so ten presses always reach silence or full volume exactly.
        float v = MathF.Round(Math.Clamp(AudioSystem.masterVolume + by * Step, 0f, 1f) * 10f) / 10f;
        AudioSystem.masterVolume = v;
        PrefsStore.SetFloat(Key, v);
    }
}
