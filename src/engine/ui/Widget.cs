namespace Veloria.Engine;

/// <summary>A component that needs its object's transform to be an <see cref="AnchoredRect"/>.</summary>
public abstract class Widget : Component
{
    public AnchoredRect Rectangle => Transform.Rectangle;

    /// <summary>The first running component of a kind on a node.</summary>
    internal static T? Active<T>(Transform node)
        where T : class
    {
        IReadOnlyList<Component> components = node.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true } and T match)
                return match;
        }

        return null;
    }
}

/// <summary>The way from a widget's object to its rectangle.</summary>
public static class WidgetExtensions
{
    extension(Transform transform)
    {
        public AnchoredRect Rectangle => transform as AnchoredRect
            ?? throw new InvalidOperationException($"{transform.Path} is no widget: it has no {nameof(AnchoredRect)}.");
    }
}
