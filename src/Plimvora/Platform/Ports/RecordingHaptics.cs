/*
 * Appends each requested haptic pulse to a list in call order, with no mute check.
 */
namespace Plimvora.Platform.Ports;

public sealed class RecordingHaptics : IHaptics
{
    public List<HapticPulse> Pulses { get; } = [];
    public void Pulse(HapticPulse pulse) => Pulses.Add(pulse);
}
