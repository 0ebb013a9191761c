using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The camera keeps the role in sight: the check that says so, and every level that ships held to it.</summary>
public sealed class SightCheckTests : GameTest
{
    // Half the frames of play, and a glance is still three of them.
    private const int SweepFps = 30;

    private const int FixtureLevel = 131100;

    /// <param name="height">Of a board that faces the camera, in units, centred on the line to the chest.</param>
    /// <param name="seconds">How long it stays there.</param>
    [Theory]
    [InlineData(1.5f, 0.5f, 1)] // a wall over the whole figure
    [InlineData(0.04f, 0.5f, 1)] // a cable that cuts it in half, and leaves head and feet in sight
    [InlineData(1.5f, 0.05f, 0)] // a post that flicks by
    public void A_board_between_the_camera_and_the_role_is_named_unless_it_only_flicks_by(
        float height, float seconds, int spells)
    {
        var game = Running();
        var board = new SceneObject("board");
        board.AddComponent<MeshRenderer>().Mesh = Mesh.CreateQuad();
        var sight = Watch(game, seconds, () => Hold(board.Transform, height));

        board.SetActive(false);
        sight.See(game.FrameSeconds);
        Assert.Equal(
            Enumerable.Repeat("board", spells), sight.Spells.Select(spell => spell.By));
    }

    /// <param name="element">The end of the path of a graphic of the run's screens.</param>
    /// <param name="seconds">How long the camera frames the role's chest under it.</param>
    [Theory]
    [InlineData("hint/handWidget/handCircleSp/handCircleSp2", 0.5f, 1)] // the steering hand at the foot
    [InlineData("pauseBtn", 0.5f, 1)] // the pause button in the top corner
    [InlineData("hint/handWidget/handCircleSp/handCircleSp2", 0.05f, 0)] // a camera that swings past it
    public void A_camera_that_leaves_the_role_under_the_run_controls_is_named_unless_only_for_a_glance(
        string element, float seconds, int spells)
    {
        var game = Running();
        var cover = Scenes.FindAll<Graphic>().Single(graphic =>
            graphic.IsRunning && graphic.Transform.Path.EndsWith(element, StringComparison.Ordinal));
        var sight = Watch(game, seconds, () => Aim(Camera.Main!, cover.Rectangle.ScreenRect.Center));

        sight.End();
        // Named by what is drawn on top there, the element or a part of it, under the screen that shows it.
        Assert.Equal(
            Enumerable.Repeat(true, spells), sight.Spells.Select(spell => spell.By.Contains(element, StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_level_keeps_the_role_in_sight_of_the_camera()
    {
        List<string> faults = [];
        foreach (var level in LevelIndex.Read(BakedPackage()))
        {
            var game = Start(new() { FrameRate = SweepFps });
            try
            {
                new PlayPlan { ChecksSight = true }.Play(game, level);
            }
            catch (SessionException failure)
            {
                faults.Add($"{level.Id} {level.Name}: {failure.Message} {game.Result["hidden"]?.ToJsonString()}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A run of the fixture, a second under way.</summary>
    private GameSession Running()
    {
        var game = Start();
        game.EnterLevel(FixtureLevel);
        game.RunFor(1);
        game.StartRun();
        game.RunFor(1);
        return game;
    }

    /// <summary>Plays on with the check looking at every frame, each set up first.</summary>
    private static SightCheck Watch(GameSession game, float seconds, Action setUp)
    {
        var sight = new SightCheck();
        for (float left = seconds; left > 0; left -= game.FrameSeconds)
        {
            setUp();
            sight.See(game.FrameSeconds);
            game.Step();
        }

        return sight;
    }

    /// <summary>Turns the camera so that the role's chest shows at a pixel.</summary>
    private static void Aim(Camera camera, Vector2 pixel)
    {
        const float Chest = 0.45f;
        var eye = camera.Transform;
        var chest = BaseRole.theBall!.ballRoleObj.Transform.Position + new Vector3(0, Chest, 0);
        var (from, to) = (camera.ScreenPointToRay(pixel).Direction, Vector3.Normalize(chest - eye.Position));
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() > 0)
            eye.Rotation = Quaternion.Concatenate(eye.Rotation,
                Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1))));
    }

    /// <summary>Stands the board upright before the camera, halfway to the role's chest.</summary>
    private static void Hold(Transform board, float height)
    {
        const float Chest = 0.45f, Width = 1.5f;
        var eye = Camera.Main!.Transform;
        var chest = BaseRole.theBall!.ballRoleObj.Transform.Position + new Vector3(0, Chest, 0);
        board.Position = Vector3.Mix(eye.Position, chest, 0.5f);
        board.Rotation = eye.Rotation;
        board.LocalScale = new Vector3(Width, height, 1);
    }
}
