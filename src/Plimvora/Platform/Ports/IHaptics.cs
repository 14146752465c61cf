/*
 * Separates asking for a haptic pulse from the code producing it.
 */
namespace Plimvora.Platform.Ports;

public enum HapticPulse { Light, Medium, Success }

public interface IHaptics
{
    void Pulse(HapticPulse pulse);
}
