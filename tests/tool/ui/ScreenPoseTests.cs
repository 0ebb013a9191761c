/*
 * Runs each pose in ScreenPose.All as its own named test case, in a game started with the
 * development mode the pose carries.
 */
using Veloria.Tool;

namespace Veloria.Tests.Tool;

public sealed class ScreenPoseTests : GameTest
{
    public static TheoryData<string> Names => [.. ScreenPose.All.Select(pose => pose.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_shows_without_a_complaint(string name)
    {
        var pose = ScreenPose.All.Single(pose => pose.Name == name);
        pose.Strike(Start(new() { DevelopmentMode = pose.Development }));
    }
}
