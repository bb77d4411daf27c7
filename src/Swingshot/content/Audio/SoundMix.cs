namespace Swingshot.Content;

/// <summary>
/// The balance between music and effects, measured from the game's real output (a wave recording of each alone):
/// the music is mastered low enough, and the effects lifted enough, that a shot's peak is not under the music's,
/// and hits and coins stand well above it.
/// </summary>
public static class SoundMix
{
    /// <summary>Loudest sample of the battle track.</summary>
    public const float MusicPeak = 0.3f;

    /// <summary>Every effect's volume scale is multiplied by this (the final volume stays within 0..1).</summary>
    public const float EffectsGain = 2f;
}
