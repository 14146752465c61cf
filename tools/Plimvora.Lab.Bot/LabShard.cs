using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// One of N parts of a lab run, so the runs can be spread over machines: part K plays every N-th run of the
/// fixed order level, style, seed, starting at the K-th, so the parts never overlap and together hold every run.
/// </summary>
public readonly record struct LabShard(int Number, int Count)
{
    /// <summary>Reads "K/N" with 1 ≤ K ≤ N.</summary>
    public static LabShard Parse(string text)
    {
        string[] parts = text.Split('/');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || count < 1)
            throw new ArgumentException($"--shard takes K/N, shard K of N, not \"{text}\"");
        if (number < 1 || number > count)
            throw new ArgumentException($"--shard {text}: the shard number is 1 to {count}, not {number}");
        return new LabShard(number, count);
    }

    /// <summary>Whether the run at this place of the fixed order is this shard's.</summary>
    public bool Holds(int index) => index % Count == Number - 1;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Number}/{Count}");
}
