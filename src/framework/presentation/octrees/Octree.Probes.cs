/*
 * Holds the tests that box, ray and near-ray queries put to the tree: Reaches judges a node, Hits
 * a stored box. The box and ray probes use one test for both.
 */
namespace Foundation;

public abstract partial class Octree<T>
{
    /// <summary>What a query looks for: the nodes worth entering, and the stored boxes that answer it.</summary>
    private interface IProbe
    {
        bool Reaches(Bounds node);
        bool Hits(Bounds stored);
    }

    private readonly struct BoxProbe(Bounds box) : IProbe
    {
        public bool Reaches(Bounds node) => Hits(node);
        public bool Hits(Bounds stored) => stored.Overlaps(box);
    }

    private readonly struct RayProbe(Ray ray, float maxDistance) : IProbe
    {
        public bool Reaches(Bounds node) => Hits(node);
        public bool Hits(Bounds stored) => stored.IsHitBy(ray, out float distance) && distance <= maxDistance;
    }

    private readonly struct NearRayProbe(Ray ray, float maxDistance) : IProbe
    {
        /// <summary>
        /// The node is widened by maxDistance on each axis: Extents of 2 with a maxDistance of 3
        /// are tested as 5.
        /// </summary>
        public bool Reaches(Bounds node) =>
            (node with { Extents = node.Extents + new Vector3(maxDistance) }).IsHitBy(ray, out _);

        /// <summary>
        /// Only the centre is measured, not the box's size.
        /// </summary>
        public bool Hits(Bounds stored) => PointOctree<T>.DistanceToRay(ray, stored.Center) <= maxDistance;
    }
}
