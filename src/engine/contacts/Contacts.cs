namespace Veloria.Engine;

/// <summary>Questions to the volumes that are switched on, as they stand at this moment.</summary>
public static class Contacts
{
    private const float Farthest = 1e6f;

    /// <summary>Finds the nearest volume of some layers that a ray enters; not one that it starts in.</summary>
    public static bool Raycast(
        Ray ray, out RayHit hit, float maxDistance = Farthest, int layerMask = Layers.EverythingMask)
    {
        hit = default;
        float nearest = MathF.Min(maxDistance, Farthest);
        Vector3 half = ray.Direction * (nearest / 2);
        foreach (BoxVolume volume in World.Current.Contacts.Near(ray.Origin + half, Vector3.Abs(half)))
        {
            if (Layers.Includes(layerMask, volume.SceneObject.Layer)
                && volume.Box.Raycast(ray.Origin, ray.Direction, out float distance, out Vector3 normal)
                && distance <= nearest)
            {
                nearest = distance;
                hit = new(volume, ray.PointAt(distance), normal, distance);
            }
        }

        return hit.Volume is not null;
    }
}
