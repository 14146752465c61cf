using System.Globalization;

namespace Plimvora.Lab;

/// <summary>How long a batch of runs took on the wall clock and on the processors, and how busy the cores were.</summary>
public readonly record struct LabTimes(TimeSpan Wall, TimeSpan Cpu, int Cores)
{
    /// <summary>Processor time over what the cores could have given in the wall time: 1 when none was idle.</summary>
    public double Busy => Wall > TimeSpan.Zero ? Cpu / (Wall * Cores) : 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Wall.TotalSeconds:0.0} s wall, {Cpu.TotalSeconds:0.0} s CPU on {Cores} cores ({Busy:0%} busy)");
}
