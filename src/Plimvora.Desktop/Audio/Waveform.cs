namespace Plimvora.Desktop.Audio;

/// <summary>The colour of a synthesized tone, from pure to reedy.</summary>
internal enum Waveform
{
    /// <summary>A pure tone: bubbles, chimes, pads.</summary>
    Sine,

    /// <summary>A little brighter than a sine and still soft: swishes and wobbles.</summary>
    Triangle,

    /// <summary>Odd harmonics only, like a muted clarinet: the error buzz and the laser.</summary>
    Hollow,

    /// <summary>Every harmonic falling away gently, like a soft sawtooth: zaps and squelches.</summary>
    Buzz,
}
