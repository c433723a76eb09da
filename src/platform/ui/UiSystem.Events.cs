using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

public sealed partial class UiSystem
{
    /// <summary>The first object, from <paramref name="start"/> up, with a live component implementing T.</summary>
    private static SceneObject? HandlerObject<T>(SceneObject start)
        where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (Has<T>(o))
            {
                return o;
            }
        }
        return null;
    }

    private static bool Has<T>(SceneObject o)
        where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && c.IsActiveAndEnabled && !c.IsRemoved)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Sends an event to the first object from <paramref name="start"/> up that handles it; returns that object.</summary>
    private SceneObject? Send<T>(SceneObject start, Action<T, PointerData> call)
        where T : class
    {
        var target = HandlerObject<T>(start);
        if (target is not null)
        {
            SendTo(target, call);
        }
        return target;
    }

    /// <summary>Sends an event to every live handler on one object; a handler that throws is logged.</summary>
    private void SendTo<T>(SceneObject target, Action<T, PointerData> call)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled || c.IsRemoved)
            {
                continue;
            }
            try
            {
                call(handler, data);
            }
            catch (Exception ex)
            {
                Log.Error($"{target.Name}: {c.GetType().Name} failed on {typeof(T).Name}: {ex}");
            }
        }
    }
}
