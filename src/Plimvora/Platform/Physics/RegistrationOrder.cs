namespace Plimvora.Platform.Physics;

/// <summary>Puts colliders back in the order they were registered, the order every query promises.</summary>
internal static class RegistrationOrder
{
    private static readonly Comparison<Collider> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    public static void Sort(List<Collider> colliders)
    {
        if (colliders.Count > 1) colliders.Sort(ByOrder);
    }
}
