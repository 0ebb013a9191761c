/*
 * Turns static drawing calls into DebugShape values and hands each at once to the sink, if one is
 * set. The colour, matrix and sink belong to the current world's instance, so switching worlds
 * switches all three. Set the colour and matrix before the calls that should use them; they stay
 * in force until set again.
 */
namespace Veloria.Engine;

/// <summary>The kinds of helper shape that components can describe themselves with.</summary>
public enum DebugShapeKind { Line, Box, WireBox, Sphere, WireSphere, Icon }

/// <summary>A helper shape: a line's two ends, or a centre and a size.</summary>
public readonly record struct DebugShape(
    DebugShapeKind Kind, Vector3 A, Vector3 B, Color Color, Matrix4x4 Matrix, string? Icon = null);

/// <summary>Takes helper shapes for whoever listens. The window never does.</summary>
public sealed class DebugDraw
{
    private Color _color = Color.White;
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private Action<DebugShape>? _sink;

    public static Color Color { get => Current._color; set => Current._color = value; }

    public static Matrix4x4 Matrix { get => Current._matrix; set => Current._matrix = value; }

    public static Action<DebugShape>? Sink { get => Current._sink; set => Current._sink = value; }

    private static DebugDraw Current => Rendering.Current.DebugDraw;

    public static void Line(Vector3 from, Vector3 to) => Emit(DebugShapeKind.Line, from, to);

    /// <summary>
    /// Bypasses Emit: the given colour and the identity matrix go out whatever Color and Matrix
    /// hold, so the ends are not affected by the current matrix.
    /// </summary>
    public static void Line(Vector3 from, Vector3 to, Color color) =>
        Sink?.Invoke(new DebugShape(DebugShapeKind.Line, from, to, color, Matrix4x4.Identity));

    public static void Box(Vector3 centre, Vector3 size) => Emit(DebugShapeKind.Box, centre, size);

    public static void WireBox(Vector3 centre, Vector3 size) => Emit(DebugShapeKind.WireBox, centre, size);

    /// <summary>
    /// The shape carries a full size, as boxes do, so a radius of 2 is sent as (4, 4, 4).
    /// </summary>
    public static void Sphere(Vector3 centre, float radius) => Emit(DebugShapeKind.Sphere, centre, new(radius * 2));

    public static void WireSphere(Vector3 centre, float radius) =>
        Emit(DebugShapeKind.WireSphere, centre, new(radius * 2));

    public static void Icon(Vector3 centre, string name) => Emit(DebugShapeKind.Icon, centre, Vector3.One, name);

    /// <summary>
    /// Copies the colour and matrix into the shape, so later changes leave shapes already sent as
    /// they were. With no sink, the shape is not even built.
    /// </summary>
    private static void Emit(DebugShapeKind kind, Vector3 a, Vector3 b, string? icon = null) =>
        Sink?.Invoke(new DebugShape(kind, a, b, Color, Matrix, icon));
}
