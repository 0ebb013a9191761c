/*
 * Checks the conversions between world and screen points for both projections, and which scene
 * supplies the current atmosphere. The expected pixels fit a screen of 720 by 1280 with its centre
 * at (360, 640).
 */
namespace Veloria.Tests.Engine;

public sealed class CameraTests : WorldTest
{
    [Theory]
    [InlineData(false, 424, 768)]
    [InlineData(true, 488, 896)]
    public void Points_convert_between_world_and_screen(bool orthographic, float x, float y)
    {
        // Looking along +x, the camera has -z on its right.
        var camera = Stage.Camera(camera => (camera.Orthographic, camera.FieldOfView) = (orthographic, 90));
        (camera.Transform.Position, camera.Transform.Angles) = (new Vector3(1, 1, 1), new Vector3(0, 90, 0));
        var point = new Vector3(11, 3, 0);

        // The point lies 10 ahead, 2 up and 1 to the right. In perspective at 90 degrees that is
        // 640 / 10 = 64 pixels a unit: 360 + 64 and 640 + 128. The orthographic case has 128 a
        // unit.
        AssertNear(new(x, y, 10), camera.WorldToScreen(point), 0.01f);
        AssertNear(point, camera.ScreenToWorld(new(x, y, 10)));
        var ray = camera.ScreenPointToRay(new(x, y));
        AssertNear(point, ray.PointAt(Vector3.Distance(point, ray.Origin)));
    }

    [Fact]
    public void The_atmosphere_is_that_of_the_active_scene()
    {
        Scenes.Active = Scenes.Create("Level");
        new SceneObject("Air").AddComponent<SceneAtmosphere>().Atmosphere.FogEnd = 42;
        Assert.Equal(42, Atmosphere.Current.FogEnd);

        Scenes.Active = Scenes.Launch;
        Assert.NotEqual(42, Atmosphere.Current.FogEnd);
    }
}
