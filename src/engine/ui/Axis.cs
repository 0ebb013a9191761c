namespace Veloria.Engine;

/// <summary>One of the two directions of a canvas.</summary>
public enum Axis
{
    X,
    Y,
}

internal static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
