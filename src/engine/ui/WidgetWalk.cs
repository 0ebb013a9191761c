namespace Veloria.Engine;

/// <summary>What a widget inherits from the tree above it. Places are in the space of the root canvas.</summary>
/// <param name="Order">The sorting order of the nearest canvas that has its own.</param>
/// <param name="Tester">Null where the pointer finds nothing.</param>
internal record struct WidgetContext(
    Matrix4x4 ToRoot, int Order, float Alpha, Rect? Clip, HitTester? Tester, bool BlocksPointer);

internal interface IWidgetVisitor
{
    /// <summary>Whether pressed controls shrink and invisible groups are passed over, as the eye has it.</summary>
    bool IsForDrawing { get; }

    void Visit(Widget widget, in WidgetContext context);
}

/// <summary>Goes through a canvas in tree order. Drawing and hit tests share it, so they cannot disagree.</summary>
internal static class WidgetWalk
{
    public static void Run(Canvas root, IWidgetVisitor visitor) =>
        Visit(root.Transform, new WidgetContext(Matrix4x4.Identity, root.SortingOrder, 1, null, null, true), visitor);

    private static void Visit(Transform node, WidgetContext context, IWidgetVisitor visitor)
    {
        // A plain node, such as an effect or a model on a screen, only passes its pose on.
        IReadOnlyList<Component> components = node is AnchoredRect ? node.SceneObject.Components : [];
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: false })
                return;
            if (components[i].IsRunning)
                Inherit(components[i], ref context, visitor.IsForDrawing);
        }

        if (visitor.IsForDrawing && context.Alpha <= 0)
            return;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsRunning: true } widget)
                visitor.Visit(widget, context);
        }

        foreach (Transform child in node.Children)
        {
            if (child.SceneObject.IsActive)
                Visit(child, context with { ToRoot = child.ToParent * context.ToRoot }, visitor);
        }
    }

    private static void Inherit(Component component, ref WidgetContext context, bool isForDrawing)
    {
        switch (component)
        {
            case Canvas { OverrideSorting: true } canvas:
                context.Order = canvas.SortingOrder;
                break;
            case CanvasGroup group:
                context.Alpha *= group.Alpha;
                context.BlocksPointer &= group.BlocksPointer;
                break;
            case HitTester tester:
                context.Tester = tester;
                break;
            case Mask mask:
                Rect window = mask.Padding.Inset(mask.Rectangle.Rect).Transformed(context.ToRoot);
                context.Clip = context.Clip?.Intersection(window) ?? window;
                break;
            case Control { DrawnScale: not 1 } control when isForDrawing:
                Vector3 centre = control.Rectangle.Rect.Center.WithZ(0);
                context.ToRoot = Matrix4x4.CreateScale(control.DrawnScale, centre) * context.ToRoot;
                break;
        }
    }
}
