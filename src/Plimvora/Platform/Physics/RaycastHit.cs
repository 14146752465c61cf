using System.Numerics;

namespace Plimvora.Platform.Physics;

/// <summary>The nearest collider a ray met: where, how far along the ray, and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider collider, Vector2 point, float distance, Vector2 normal);
