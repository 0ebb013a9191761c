namespace Veloria.Tool;

/// <summary>One corner of a face of a model.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Colour, Vector2 Uv, float Glow);

/// <summary>A convex face of a model, wound outwards.</summary>
internal sealed record Face(Corner[] Corners)
{
    public Face Transform(Matrix4x4 pose)
    {
        Matrix4x4.Invert(pose, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        Corner[] moved = Array.ConvertAll(Corners, corner => corner with
        {
            Position = Vector3.Transform(corner.Position, pose),
            Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals)),
        });
        if (pose.GetDeterminant() < 0)
            Array.Reverse(moved);
        return new Face(moved);
    }
}
