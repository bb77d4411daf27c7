namespace Swingshot.Engine;

/// <summary>One note of a melody: when it starts and how long it is held (in beats), its pitch (MIDI number,
/// 60 = middle C) and how hard it is played (0..1).</summary>
public readonly record struct Note(float beat, float beats, float midi, float velocity = 1f);
