/*
 * Selects whether a collider is tested by circle or box formulas.
 */
namespace Plimvora.Platform.Physics;

public enum ColliderShape { Circle, Box }
