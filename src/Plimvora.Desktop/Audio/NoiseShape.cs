namespace Plimvora.Desktop.Audio;

/// <summary>Which part of a noise burst is kept: rumble, a band around the cutoff, or hiss.</summary>
internal enum NoiseShape { LowPass, BandPass, HighPass }
