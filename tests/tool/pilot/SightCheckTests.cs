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
        var game = Start();
        game.EnterLevel(FixtureLevel);
        game.RunFor(1);
        game.StartRun();
        game.RunFor(1);
        var board = new SceneObject("board");
        board.AddComponent<MeshRenderer>().Mesh = Mesh.CreateQuad();
        var sight = new SightCheck();

        for (float left = seconds; left > 0; left -= game.FrameSeconds)
        {
            Hold(board.Transform, height);
            sight.See(game.FrameSeconds);
            game.Step();
        }

        board.SetActive(false);
        sight.See(game.FrameSeconds);
        Assert.Equal(
            Enumerable.Repeat("board", spells), sight.Spells.Select(spell => spell.By));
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
