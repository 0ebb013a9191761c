namespace Veloria.Tests;

/// <summary>Puts cameras and plain shapes into the current world.</summary>
public static class Stage
{
    /// <summary>A main camera at the origin that looks along z and clears to black.</summary>
    public static Camera Camera(Action<Camera>? setUp = null)
    {
        var camera = new SceneObject("Camera") { Tag = Veloria.Engine.Camera.MainTag }.AddComponent<Camera>();
        (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, Color.Black);
        setUp?.Invoke(camera);
        return camera;
    }

    public static MeshRenderer Show(
        Mesh mesh, Material material, Vector3 position, Vector3? scale = null, Transform? parent = null)
    {
        var renderer = new SceneObject(mesh.Name, parent).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        (renderer.Transform.LocalPosition, renderer.Transform.LocalScale) = (position, scale ?? Vector3.One);
        return renderer;
    }

    public static Material Unlit(Color color, Blend blend = Blend.Opaque) =>
        new(Shading.Unlit, blend) { Color = color };

    /// <summary>
    /// A flat-shaded solid of revolution about y, from (radius, height) points that run bottom to top.
    /// </summary>
    public static Mesh Lathe(int sides, params Vector2[] profile)
    {
        var corners = new List<Vector3>();
        for (int ring = 0; ring + 1 < profile.Length; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                Vector3 a = At(ring, side), b = At(ring + 1, side), c = At(ring + 1, side + 1), d = At(ring, side + 1);
                corners.AddRange(profile[ring + 1].X > 0 ? [a, b, c] : []);
                corners.AddRange(profile[ring].X > 0 ? [a, c, d] : []);
            }
        }

        return new Mesh { Positions = [.. corners], Indices = [.. Enumerable.Range(0, corners.Count)] };

        Vector3 At(int ring, int side)
        {
            var (sin, cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
            return new Vector3(cos * profile[ring].X, profile[ring].Y, sin * profile[ring].X);
        }
    }

    /// <summary>A unit cube with a bevel around its top.</summary>
    public static Mesh Block() =>
        Lathe(4, new(0, -0.5f), new(0.707f, -0.5f), new(0.707f, 0.38f), new(0.62f, 0.5f), new(0, 0.5f));

    /// <summary>A source that shows one batch, in every camera's world or in the overlay.</summary>
    public static DynamicBatch Batch(Rect rect, Color color, float z, int order = 0, bool overlay = false)
    {
        var batch = new DynamicBatch();
        batch.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
        Rendering.Current.Sources.Add(new BatchSource(batch, new DrawOrder(0, order, new Vector3(0, 0, z)), overlay));
        return batch;

        BatchVertex Corner(float u, float v) => new(new(rect.Min + rect.Size * new Vector2(u, v), z), new(u, v), color);
    }

    private sealed class BatchSource(DynamicBatch batch, DrawOrder order, bool overlay) : IDrawSource
    {
        public void Submit(DrawView view)
        {
            if (view.Camera is null == overlay)
                view.Add(batch, Matrix4x4.Identity, order);
        }
    }
}
