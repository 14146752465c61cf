namespace Plimvora.Desktop.Audio;

/// <summary>A finished clip: 16-bit mono samples ready for the sound device or a .wav file.</summary>
public sealed record PcmClip(string Name, short[] Samples, int SampleRate)
{
    public float Seconds => (float)Samples.Length / SampleRate;
}
