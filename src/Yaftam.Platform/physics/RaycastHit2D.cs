using System.Numerics;

namespace Yaftam.Platform.Physics;

/// <summary>A ray's contact: the collider, where the ray first touches it and how far along the ray that is.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Distance);
