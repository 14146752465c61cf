namespace Plimvora.Tests.Game;

/// <summary>A measurement rather than a check: runs only when PLIMVORA_TUNING is set (to the runs per level and style).</summary>
public sealed class TuningFactAttribute : FactAttribute
{
    public const string Variable = "PLIMVORA_TUNING";

    public TuningFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) is null)
            Skip = $"measures the shipped levels with the bot; set {Variable}=40 to run it";
    }

    /// <summary>Runs per level and style asked for, 40 unless the variable says otherwise.</summary>
    public static int Runs => int.TryParse(Environment.GetEnvironmentVariable(Variable), out int n) && n > 0 ? n : 40;
}
