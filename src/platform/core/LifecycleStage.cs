namespace Toddo.Platform.Core;

/// <summary>Where a behaviour stands in its life; the engine moves it forward, never back.</summary>
public enum LifecycleStage
{
    /// <summary>Added to an object; its creation hook has not run yet (it runs once the object is active).</summary>
    Added,
    /// <summary>The creation hook ran; the first-frame hook is due the next time the object is active in a frame.</summary>
    Created,
    /// <summary>The first-frame hook ran; each-frame and physics hooks run while it is active and enabled.</summary>
    Running,
    /// <summary>Destroyed with its object; it gets no more hooks.</summary>
    Destroyed,
}
