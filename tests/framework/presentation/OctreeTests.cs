/*
 * Checks the two octrees, BoundsOctree for boxes and PointOctree for points. Two tests compare the
 * answers with a plain search over the same objects, while objects are removed one by one and the
 * tree shrinks. The others pin down when nodes split and merge, how the root grows, what is logged
 * for bad input and how the children are numbered. Random places come from Place, drawn from a
 * generator with a fixed seed.
 */
namespace Veloria.Tests.Framework;

public sealed class OctreeTests : WorldTest
{
    /// <summary>
    /// The fixed seed repeats the same places on each run, and xUnit creates a new instance per
    /// test case, so no case shifts the numbers of another.
    /// </summary>
    private readonly Random _random = new(7);

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Boxes_are_found_as_a_plain_list_finds_them_while_the_tree_grows_and_shrinks(float looseness)
    {
        var tree = new BoundsOctree<int>(4, Vector3.Zero, 0.5f, looseness);
        // The reach grows with the id up to 59.8, far beyond the first size of 4, so adding in
        // order makes the tree grow outward. The edges are 1, 2 or 3 long.
        var boxes = Enumerable.Range(0, 300).ToDictionary(id => id, id => new Bounds(Place(id / 5f), new(1 + id % 3)));
        foreach (var (id, box) in boxes)
            tree.Add(id, box);

        // Removing the highest id first empties the outer space before the middle, so the tree can
        // shrink. The copy is needed because the loop takes entries out of the dictionary.
        foreach (int removed in boxes.Keys.Reverse().ToArray())
        {
            var probe = new Bounds(Place(10), new(8));
            var ray = new Ray(Place(10), Place(1));
            List<int> overlapped = [], hit = [];
            tree.GetColliding(overlapped, probe);
            tree.GetColliding(hit, ray, 15);

            // The tree gives no promised order, so its answer is sorted before it meets the
            // ascending ids of the plain search.
            Assert.Equal(boxes.Keys.Where(id => boxes[id].Overlaps(probe)), overlapped.Order());
            Assert.Equal(boxes.Keys.Where(id => boxes[id].IsHitBy(ray, out float at) && at <= 15), hit.Order());
            Assert.Equal((overlapped.Count > 0, hit.Count > 0), (tree.IsColliding(probe), tree.IsColliding(ray, 15)));
            Assert.Equal(boxes.Count, tree.Count);
            Assert.True(tree.Remove(removed) && boxes.Remove(removed));
        }

        Assert.False(tree.Remove(0));
    }

    [Fact]
    public void Points_near_a_ray_are_found_as_a_plain_list_finds_them()
    {
        var tree = new PointOctree<int>(2, Vector3.Zero, 0.25f);
        var points = Enumerable.Range(0, 300).Select(id => Place(id / 10f)).ToList();
        for (int id = 0; id < points.Count; id++)
            tree.Add(id, points[id]);

        // The highest id goes first, so the points left are exactly those from 0 to left - 1.
        for (int left = points.Count; left > 0; left--)
        {
            var through = Place(8).XY;
            var near = Enumerable.Range(0, left).Where(id => Vector2.Distance(points[id].XY, through) <= 3);
            // The ray runs along z and starts at -100, before all the points, whose z stays within
            // 30 of zero. The distance to the ray is thus the plain distance in x and y.
            Assert.Equal(near, tree.GetNearby(new Ray(through.WithZ(-100), Vector3.Forward), 3).Order());
            Assert.True(tree.Remove(left - 1));
        }
    }

    [Fact]
    public void The_ninth_object_splits_a_node_and_removing_it_merges_the_children_back()
    {
        // Box 0 lies across the dividing planes and stays in the root. The other eight fit into
        // one child; at (2, -2, -2) its number is 1 for high x plus 4 for low y, so 5.
        var tree = new BoundsOctree<int>(8, Vector3.Zero, 4, 1);
        tree.Add(0, new Bounds(Vector3.Zero, Vector3.One));
        for (int id = 1; id < 9; id++)
            tree.Add(id, new Bounds(new(2, -2, -2), Vector3.One));

        Assert.Equal(0, Assert.Single(tree.Root.Objects).Object);
        Assert.Equal(8, tree.Root.Children[5].Objects.Count);

        var shapes = new List<DebugShape>();
        DebugDraw.Sink = shapes.Add;
        tree.DrawAllBounds();
        tree.DrawAllObjects();
        // Nine node bounds, the root and its eight children, and nine objects, each group drawn
        // with a shape kind of its own.
        Assert.Equal([9, 9], shapes.CountBy(shape => shape.Kind).Select(count => count.Value));
        Assert.Equal(Color.White, DebugDraw.Color);

        // Eight objects are left in total, which one node can hold, so the children are folded
        // back into the root.
        tree.Remove(8);
        Assert.Empty(tree.Root.Children);
    }

    [Fact]
    public void The_tree_doubles_toward_a_far_object_and_halves_when_it_goes()
    {
        var tree = new BoundsOctree<string>(4, Vector3.Zero, 1, looseness: 0.5f);
        tree.Add("near", new Bounds(Vector3.Zero, Vector3.One));
        tree.Add("far", new Bounds(new(4, -4, 4), Vector3.One));
        // The old cube from -2 to 2 becomes one corner of the new one: x and z now run from -2 to
        // 6 and y from -6 to 2, which takes in the far box. The looseness of 0.5 does not make the
        // bounds smaller.
        Assert.Equal(new Bounds(new(2, -2, 2), new(8)), tree.MaxBounds);

        tree.Remove("far");
        Assert.Equal(new Bounds(Vector3.Zero, new(4)), tree.MaxBounds);
    }

    [Fact]
    public void Bad_sizes_and_places_are_reported_and_survived()
    {
        var tree = new PointOctree<int>(10, Vector3.Zero, 20);
        ExpectLogged("Was: 20 Adjusted to: 10.", LogKind.Warning);
        // No cube can contain NaN however often the tree doubles, so adding gives up after 20
        // attempts and the point is not counted.
        tree.Add(1, new Vector3(float.NaN));
        ExpectLogged("going on forever (20) attempts", LogKind.Error);
        Assert.Equal(0, tree.Count);

        // Points at one and the same place can never be parted by splitting, and the minimum size
        // of 0 sets no floor, yet adding has to end and keep all twenty.
        var crowded = new PointOctree<int>(1, Vector3.Zero, 0);
        for (int id = 0; id < 20; id++)
            crowded.Add(id, new Vector3(0.25f));
        Assert.Equal(20, crowded.GetNearby(new Ray(new(0.25f, 0.25f, -1), Vector3.Forward), 0.1f).Length);
    }

    [Fact]
    public void A_node_takes_only_eight_children_and_sends_a_centre_on_a_plane_to_the_low_x_high_y_low_z_side()
    {
        var boxes = new BoundsOctree<int>(8, Vector3.Zero, 1, 1);
        var node = boxes.Root;
        node.SetChildren(null);
        ExpectLogged("children is invalid", LogKind.Warning);
        node.SetChildren(new Octree<int>.Node[3]);
        ExpectLogged("Child octree array must be length 8. Was length: 3", LogKind.Error);
        new PointOctree<int>(8, Vector3.Zero, 1).Root.SetChildren([]);
        ExpectLogged("children amount is invalid", LogKind.Error);
        Assert.Empty(node.Children);

        // The index adds 1 for x above the centre, 2 for z above it and 4 for y below it. A
        // coordinate on the plane adds nothing, so the centre itself gives 0 and (0.1, -0.1, 0.1)
        // gives 1 + 4 + 2 = 7.
        Assert.Equal(0, node.BestFitChild(new Bounds(Vector3.Zero, Vector3.One)));
        Assert.Equal(7, node.BestFitChild(new Bounds(new(0.1f, -0.1f, 0.1f), Vector3.One)));
        Assert.Equal(4, node.BestFitChild(new Bounds(new(0, -3, 0), Vector3.One)));
    }

    /// <summary>
    /// Each coordinate lies from -reach up to but not including reach; a reach of 0 gives the
    /// origin.
    /// </summary>
    private Vector3 Place(float reach) =>
        (new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) * 2 - Vector3.One) * reach;
}
