/*
 * Holds one vertex array with its vertex and index buffers, filled once from a mesh or again and
 * again through Refill. Both ways go through Fill, which ties the buffers and the attribute layout
 * to the vertex array, so Draw needs to bind only that. For instanced drawing, UseInstances comes
 * before Draw and adds attributes that step once per copy.
 */
namespace Veloria.Desktop;

/// <summary>Vertices and indices on the device.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Follows the five attributes of Corner, which take locations 0 to 4.
    /// </summary>
    private const int FirstInstanceLocation = 5;

    private readonly int _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly int _vertices = Gl.Create(Gl.GenBuffers);
    private readonly int _indices = Gl.Create(Gl.GenBuffers);

    /// <summary>An empty one, for <see cref="Refill"/>.</summary>
    public GpuMesh()
    {
    }

    public GpuMesh(Mesh mesh)
    {
        var normals = mesh.Normals.Length > 0 ? mesh.Normals : SmoothNormals(mesh);
        var corners = new Corner[mesh.Positions.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            // Arrays shorter than the positions are filled up: white for colours, zero for the
            // rest.
            corners[i] = new Corner(
                mesh.Positions[i], At(mesh.Uvs, i), At(mesh.Colors, i, Color.White), At(normals, i), At(mesh.Glow, i));
        }

        Fill<Corner>(corners, [3, 2, 4, 3, 1], mesh.Indices, Gl.StaticDraw);

        static T At<T>(T[] values, int i, T absent = default) where T : struct =>
            i < values.Length ? values[i] : absent;
    }

    public void Refill(ReadOnlySpan<BatchVertex> vertices, ReadOnlySpan<int> indices) =>
        Fill(vertices, [3, 2, 4, 2], indices, Gl.StreamDraw);

    public void Draw(int firstIndex, int indexCount, int copies = 1)
    {
        Gl.BindVertexArray(_layout);
        // The offset is in bytes, so index 6 becomes 24; widening first keeps a large index from
        // overflowing.
        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, (nint)firstIndex * sizeof(int), copies);
    }

    /// <summary>Takes each copy's <see cref="MeshInstance"/> from a buffer, starting at one of its records.</summary>
    public void UseInstances(int buffer, int first)
    {
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        Gl.Attributes(FirstInstanceLocation, [4, 4, 4, 4, 4, 1], first, perInstance: true);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
        Gl.Delete(Gl.DeleteBuffers, _vertices);
        Gl.Delete(Gl.DeleteBuffers, _indices);
    }

    /// <summary>
    /// Adds each triangle's cross product to its three corners, so larger triangles weigh more. The
    /// sums are not scaled to unit length, and one or two leftover indices are ignored.
    /// </summary>
    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var normals = new Vector3[mesh.Positions.Length];
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var triangle = mesh.Indices.AsSpan(i, 3);
            var origin = mesh.Positions[triangle[0]];
            var face = Vector3.Cross(mesh.Positions[triangle[1]] - origin, mesh.Positions[triangle[2]] - origin);
            foreach (int corner in triangle)
                normals[corner] += face;
        }

        return normals;
    }

    /// <summary>
    /// The sizes count floats per attribute and must match T's fields in order. The vertex array is
    /// bound first because it records the attributes and index buffer set after it.
    /// </summary>
    private void Fill<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> sizes, ReadOnlySpan<int> indices, int usage)
        where T : unmanaged
    {
        Gl.BindVertexArray(_layout);
        Gl.Upload(Gl.ArrayBuffer, _vertices, vertices, usage);
        Gl.Attributes(0, sizes, 0, perInstance: false);
        Gl.Upload(Gl.IndexBuffer, _indices, indices, usage);
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color, Vector3 Normal, float Glow);
}
