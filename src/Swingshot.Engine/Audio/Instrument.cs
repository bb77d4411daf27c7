namespace Swingshot.Engine;

/// <summary>How the <see cref="Sequencer"/> sounds each note: an oscillator, an envelope and a few touches.</summary>
public sealed class Instrument
{
    /// <summary>The oscillator's wave.</summary>
    public Waveform wave = Waveform.Square;

    /// <summary>Duty cycle of a square wave.</summary>
    public float duty = 0.5f;

    /// <summary>The volume shape of each note.</summary>
    public Envelope envelope = Envelope.Pluck;

    /// <summary>Overall level, 0..1.</summary>
    public float volume = 0.5f;

    /// <summary>Low-pass cutoff in Hz, or 0 for none.</summary>
    public float cutoff;

    /// <summary>Pitch change over each note in semitones (negative falls: kicks, toms, laser zaps).</summary>
    public float slide;

    /// <summary>Vibrato speed in Hz and depth in semitones (0 for none).</summary>
    public float vibratoRate, vibratoDepth;

    /// <summary>A second oscillator this many cents above the first (0 for none): a fatter, chorused tone.</summary>
    public float detuneCents;

    /// <summary>Noise sequence of a noise instrument.</summary>
    public uint seed = 1;
}
