namespace Plimvora.Lab;

/// <summary>
/// A level file the lab plays: a numbered level of the level set, or a daily mission level. A daily mission file
/// is played as a numbered level of a scratch copy of the resources, since its board plays by the same rules.
/// </summary>
/// <param name="Name">How reports name it: "12", or "Hard/3" for a daily mission level.</param>
/// <param name="Path">The file it was read from.</param>
/// <param name="Number">The level number the game is asked to start.</param>
public sealed record LabLevel(string Name, string Path, int Number)
{
    public bool Daily => Name.Contains('/');

    public override string ToString() => Daily ? $"daily level {Name}" : $"level {Name}";
}
