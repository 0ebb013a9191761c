/*
 * Checks how PathGuideMaker thins a recorded role path of 25 nodes, whose z equals their index.
 */
using User.PathGuide;

namespace Veloria.Tests.Game;

public sealed class PathGuideMakerTests : WorldTest
{
    /// <summary>
    /// The results fit one point per whole group of mSmooth nodes plus the end node: 3 nodes by 1
    /// give 0, 1, 2 and 2 again. Index 25 is past the last node and gives no points.
    /// </summary>
    [Theory]
    [InlineData(24, 10, new float[] { 0, 10, 24 })]
    [InlineData(19, 10, new float[] { 0, 10, 19 })]
    [InlineData(2, 1, new float[] { 0, 1, 2, 2 })]
    [InlineData(25, 10, null)]
    public void A_stretch_is_thinned_but_keeps_its_last_point(int endIndex, int smooth, float[]? expected)
    {
        var maker = new SceneObject("Maker").AddComponent<PathGuideMaker>();
        var nodes = Enumerable.Range(0, 25).Select(z => new RolePathNode { Position = new(0, 0, z) });
        (maker.mRolePathTable, maker.mEndIndex, maker.mSmooth) = (new() { PathData = [.. nodes] }, endIndex, smooth);
        Assert.Equal(expected, maker.GetPathGuideMakerData().mPos?.Select(point => point.Z));
    }
}
