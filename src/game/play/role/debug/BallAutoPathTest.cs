/*
 * Passes the children's world positions, in child order, to the Bezier sampler and draws the
 * result in red, given at least two children.
 */
namespace VL2;

/// <summary>Draws the curve through its children.</summary>
public sealed class BallAutoPathTest : Component
{
    private const int PointsPerSegment = 20;

    public void OnDrawGizmos()
    {
        if (Transform.ChildCount < 2)
            return;
        var points = Array.ConvertAll(Transform.Children.ToArray(), child => child.Position);
        BaseElement.DrawWorldPath(Bezier.GetPathByPositions(points, PointsPerSegment), Color.Red);
    }
}
