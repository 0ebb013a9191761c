namespace Veloria.Engine;

/// <summary>Something that has geometry to show.</summary>
public interface IDrawSource
{
    /// <summary>
    /// Called for each view of a drawn frame. Frames need not be drawn, so it must not advance anything.
    /// </summary>
    void Submit(DrawView view);
}

/// <summary>A see-through piece's turn: by layer, then order, then from far to near, then as submitted.</summary>
public readonly record struct DrawOrder(int Layer, int Order, Vector3 Point);
