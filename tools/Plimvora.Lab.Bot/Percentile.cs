namespace Plimvora.Lab;

public static class Percentile
{
    /// <summary>The p-quantile of sorted values, interpolated between neighbours; NaN for none.</summary>
    public static double Of(IReadOnlyList<double> sorted, double p)
    {
        if (sorted.Count == 0) return double.NaN;
        double k = (sorted.Count - 1) * p;
        int lo = (int)Math.Floor(k), hi = (int)Math.Ceiling(k);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (k - lo);
    }
}
