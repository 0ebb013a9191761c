using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) => _components.Find(type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>
    /// Searches this object, active or not, then its children depth first, passing over those whose own flag is off.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.IsActive)
                && child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        using var _ = ScratchList<T>.Borrow(out var found);
        CollectComponents(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends what <see cref="GetComponentsInChildren"/> would return.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActive)
                child.SceneObject.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>The nearest such component on this object or above it, active or not.</summary>
    public T? GetComponentInParents<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParents<T>();
}
