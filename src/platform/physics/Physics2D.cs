using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>Overlap queries and settings of the running engine's physics, for behaviours.</summary>
public static class Physics2D
{
    private static PhysicsWorld World => Engine.Current.Physics;

    private static Scene Scene => Engine.Current.Scene;

    /// <summary>Gravity for dynamic bodies (none unless a scene sets it).</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// The first active, enabled collider in hierarchy order whose object's layer is in the mask and
    /// whose shape touches the circle (edges count, triggers included); null when none does.
    /// </summary>
    public static Collider? OverlapCircle(Vector2 point, float radius, int layerMask = LayerMask.All) =>
        World.OverlapCircle(Scene, point, radius, layerMask);

    /// <summary>Every collider that <see cref="OverlapCircle"/> would consider a hit, in hierarchy order.</summary>
    public static Collider[] OverlapCircleAll(Vector2 point, float radius, int layerMask = LayerMask.All)
    {
        var results = new List<Collider>();
        World.OverlapCircleAll(Scene, point, radius, results, layerMask);
        return [.. results];
    }

    /// <summary>Like <see cref="OverlapCircleAll"/>, into a list the caller keeps (cleared first); returns the count.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, List<Collider> results, int layerMask = LayerMask.All) =>
        World.OverlapCircleAll(Scene, point, radius, results, layerMask);

    /// <summary>The first collider in hierarchy order that contains the point.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = LayerMask.All) =>
        World.OverlapCircle(Scene, point, 0f, layerMask);

    /// <summary>
    /// Takes the overlaps of this moment as contacts that already exist, without any entry or exit
    /// being heard; the next physics step goes on with stays. For a scene whose behaviours were all
    /// put back to an earlier moment at once (undo), so that no trigger fires again.
    /// </summary>
    public static void SettleContacts() => World.Settle(Scene);
}
