namespace Veloria.Engine;

/// <summary>Finds the handlers of pointer events and calls them.</summary>
internal static class Handlers
{
    /// <summary>The object that an event bubbles to.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start)
        where T : IPointerHandler
    {
        for (Transform? node = start.OrNull()?.Transform; node is not null; node = node.Parent)
        {
            IReadOnlyList<Component> components = node.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is { IsRunning: true } and T { TakesEvents: true })
                    return node.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Calls every handler of a kind on an object.</summary>
    /// <param name="evenIfDeclined">For events that keep a state true: who heard a press must hear its release.</param>
    public static void Send<T>(
        SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call, bool evenIfDeclined = false)
        where T : IPointerHandler
    {
        if (!target.Exists())
            return;

        // Chosen beforehand: the first handler may well close the screen that the second is on.
        using var _ = ScratchList<T>.Borrow(out var handlers);
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsRunning: true } and T handler && (evenIfDeclined || handler.TakesEvents))
                handlers.Add(handler);
        }

        foreach (T handler in handlers)
        {
            if (handler.Exists())
                EngineLog.Guard((call, handler, pointer), static it => it.call(it.handler, it.pointer), target);
        }
    }
}
