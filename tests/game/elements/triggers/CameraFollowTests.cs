/*
 * Checks the pair of triggers that switch the camera rig in and out of following the role's
 * height. The rig holds the follow data: an open trigger creates or updates it, and a close
 * trigger clears it to null. The tests push the rig up by hand and see how much of the push
 * survives a step.
 */
using VL2;

namespace Veloria.Tests.Game;

/// <summary>The boxes that make the camera follow the role's height, and stop it.</summary>
public sealed class CameraFollowTests : BareLevelTest
{
    public CameraFollowTests() => EnterLevel();

    [Fact]
    public void A_second_open_keeps_the_first_camera_point_and_only_eases_at_its_own_speed()
    {
        PressStart();
        var (first, second) = (Open(2), Open(9));
        // Taken before the first open. The rig is raised by 3 before the second one, so a point
        // captured again there would differ from this.
        var from = Role.Transform.ToLocalPoint(Rig.Transform.Position);

        first.TriggerEnter(Role);
        Rig.Transform.Position += new Vector3(0, 3, 0);
        second.TriggerEnter(Role);

        Assert.Equal(CameraController.CameraState.FOLLOW, Rig.m_cameraState);
        Assert.Equal(9, Rig.GetFollowData!.m_followSpeed);
        AssertNear(from, Rig.GetFollowData.m_cameraPoint);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(60, 0)]
    public void While_following_the_camera_eases_toward_the_role_s_height_until_the_close(float speed, float left)
    {
        PressStart();
        Open(speed).TriggerEnter(Role);
        var height = Rig.Transform.Position.Y;
        Rig.Transform.Position += new Vector3(0, 3, 0);
        Step();
        Assert.Equal(height + left, Rig.Transform.Position.Y, 2);

        var close = new SceneObject("Close").AddComponent<CloseFollowTrigger>();
        close.TriggerEnter(Role);
        Assert.Null(Rig.GetFollowData);
        close.TriggerEnter(Role);
        Assert.Null(Rig.GetFollowData);
        // With following closed, this push of 1 survives the step even in the row with speed 60.
        Rig.Transform.Position += new Vector3(0, 1, 0);
        Step();
        Assert.Equal(height + left + 1, Rig.Transform.Position.Y, 2);
    }

    private static OpenFollowTrigger Open(float speed)
    {
        var open = new SceneObject("Open").AddComponent<OpenFollowTrigger>();
        open.m_data.m_followSpeed = speed;
        open.Initialize();
        return open;
    }
}
