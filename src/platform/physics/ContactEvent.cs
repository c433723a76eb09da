namespace Toddo.Platform.Physics;

/// <summary>One contact to deliver to the behaviours of both objects.</summary>
internal readonly record struct ContactEvent(Collider A, Collider B, ContactKind Kind);
