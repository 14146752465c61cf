/*
 * Passes pulses to the haptics port only while the switch is on; the fixed-strength methods go
 * through Vibrate, so its one check covers them too.
 */
using Plimvora.Platform.Ports;
using Plimvora.Save;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The vibration switch of the settings, mirrored from the saved value.</summary>
    public bool vibrationOn = true;

    public void VibrationLight() => Vibrate(HapticPulse.Light);
    public void VibrationMedium() => Vibrate(HapticPulse.Medium);
    public void VibrationSuccess() => Vibrate(HapticPulse.Success);

    public void Vibrate(HapticPulse pulse)
    {
        if (!vibrationOn) return;
        scene.Ports.Haptics.Pulse(pulse);
    }

    /// <summary>
    /// With nothing saved yet, vibration counts as on.
    /// </summary>
    private void ReadVibrationSwitch() => vibrationOn = scene.Ports.Prefs.GetBool(Keys.VIBRATION_ON, true);
}
