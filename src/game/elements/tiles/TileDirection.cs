namespace VL2;

/// <summary>A direction in the space of an element's parent.</summary>
public enum TileDirection { Left, Right, Up, Down, Forward, Backward }

/// <summary>Turns a <see cref="TileDirection"/> into a vector.</summary>
public static class TileDirectionExtension
{
    /// <summary>One unit that way; zero for a value that names no direction.</summary>
    public static Vector3 ToVector(this TileDirection direction) => direction switch
    {
        TileDirection.Left => Vector3.Left,
        TileDirection.Right => Vector3.Right,
        TileDirection.Up => Vector3.Up,
        TileDirection.Down => Vector3.Down,
        TileDirection.Forward => Vector3.Forward,
        TileDirection.Backward => Vector3.Back,
        _ => Vector3.Zero,
    };

    /// <summary>
    /// A move along one axis: a direction on that axis forces the distance's sign, any other keeps it.
    /// </summary>
    public static Vector3 Along(this TileDirection direction, Vector3 axis, float distance) =>
        Vector3.Dot(direction.ToVector(), axis) == 0 ? axis * distance : direction.ToVector() * MathF.Abs(distance);
}
