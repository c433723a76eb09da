namespace Toddo.Platform.Physics;

/// <summary>A contact that lasts across steps; <see cref="Step"/> is the last step it was seen in.</summary>
internal readonly record struct TriggerContact(Collider A, Collider B, long Step);
