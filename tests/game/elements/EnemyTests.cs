/*
 * Checks enemies whose position is a function of how far the role is from them, and a few that
 * play clips or fade the role's line. Most place an element at the origin, so the role's z is also
 * its signed distance, then move the role once and compare the outcome. One update is enough for
 * the moving enemies, since their place follows from the distance and not from earlier frames.
 */
namespace Veloria.Tests.Game;

public sealed class EnemyTests : ElementTest
{
    // The move runs from 14 to 4 units before the enemy; 1 - cos 45° is the eased half way.
    [Theory]
    [InlineData(-20, 0)]
    [InlineData(-9, 0.5858f)]
    [InlineData(-4, 2)]
    [InlineData(10, 2)]
    public void A_sliding_enemy_eases_in_with_the_roles_approach(float roleZ, float x)
    {
        // The distance is stored as -2 yet the enemy ends at x = 2, because the direction settles
        // the sign. A scaler of 0.1 in size makes the move 1 / 0.1 = 10 units long, and half way
        // gives 2 * 0.2929 = 0.5858.
        var enemy = Place<MoveAllEnemy>(new MoveAllEnemy.EnemyData
        {
            MoveDirection = EnemyDirection.Right,
            MoveDistance = -2,
            BeginDistance = 4,
            SpeedScaler = -0.1f,
        });

        RunTo(roleZ, enemy);

        Assert.Equal(x, enemy.Position.X, 0.001f);
    }

    [Theory]
    [InlineData(-6, -0.5858f)]
    [InlineData(-4, -2)]
    [InlineData(-2, -1)]
    [InlineData(-1, -1.5f)]
    [InlineData(0, -2)]
    public void A_recoiling_enemy_eases_out_backs_off_and_returns(float roleZ, float x)
    {
        // The scaler 0.125 spreads the whole course over 8 units, from -8 to 0, and SecondPercent
        // gives the latter half to the recoil. The enemy reaches -2 at role z -4, is back at -1 by
        // -2, and returns evenly through -1.5 to -2.
        var enemy = Place<MoveAllTwiceEnemy>(new MoveAllTwiceEnemy.EnemyData
        {
            MoveDistance = 2,
            MoveDistance2 = -1,
            SpeedScaler = 0.125f,
            SecondPercent = 0.5f,
        });

        RunTo(roleZ, enemy);

        Assert.Equal(x, enemy.Position.X, 0.001f);
    }

    [Fact]
    public void An_enemy_whose_direction_is_unknown_stays_where_it_was_placed()
    {
        const EnemyDirection Unknown = (EnemyDirection)9;
        BaseEnemy[] enemies =
        [
            Place<MoveAllEnemy>(new MoveAllEnemy.EnemyData { MoveDirection = Unknown, MoveDistance = 2 }),
            Place<MoveAllTwiceEnemy>(
                new MoveAllTwiceEnemy.EnemyData { MoveDirection = Unknown, MoveDistance = 2, SecondPercent = 0.5f }),
        ];

        foreach (var enemy in enemies)
        {
            enemy.Transform.Position = new(3, 0, 7);
            // Initialised again after being moved, so that its starting place is the new one. The
            // role at 50 is far past the end of a move, where a known direction would have shown
            // its full distance.
            enemy.Initialize();
            RunTo(50, enemy);
            Assert.Equal(new Vector3(3, 0, 7), enemy.Position);
        }
    }

    [Theory]
    [InlineData(1, 1, 2, -2.5f, 1)]
    [InlineData(1, 1, 2, -1, 1.5858f)]
    [InlineData(0, 1, 1, -4, 0)]
    [InlineData(0, 1, 1, 0, 1)]
    [InlineData(0, 0, 0, -4, 0)]
    public void An_enemy_rises_in_two_moves_of_which_any_may_be_empty(
        float first, float wait, float second, float roleZ, float y)
    {
        // In the first two rows 1 + 1 + 2 fills a course of 1 / 0.25 = 4 units from -4. At -2.5
        // the enemy is waiting at 1; at -1 it is half way through the second move, 1 + 2 * 0.2929
        // = 1.5858. The row of zeros must give 0 and not a failed division.
        var enemy = Place<MoveUpTwiceEnemy>(new MoveUpTwiceEnemy.EnemyData
        {
            MoveDirection = EnemyDirection.Up,
            MoveDistance1 = first,
            WaitDistance = wait,
            MoveDistance2 = second,
            SpeedScaler = 0.25f,
        });

        RunTo(roleZ, enemy);

        Assert.Equal(y, enemy.Position.Y, 0.001f);
    }

    [Theory]
    [InlineData(EnemyDirection.Up, -2, 2)]
    [InlineData(EnemyDirection.Down, 2, -2)]
    [InlineData(EnemyDirection.Left, -2, -2)]
    public void A_rising_enemy_moves_and_keeps_its_length_with_the_sense_of_its_direction(
        EnemyDirection direction, float stored, float moved)
    {
        // Up makes the stored length positive and Down makes it negative, while Left leaves -2 as
        // it is and still moves along y. The scaler loses its minus sign in all three cases.
        var enemy = Place<MoveUDEnemy>(new MoveUDEnemy.EnemyData
        {
            MoveDirection = direction,
            MoveDistance = stored,
            SpeedScaler = -0.25f,
        });

        RunTo(50, enemy);

        Assert.Equal((moved, 0.25f), (enemy.data.MoveDistance, enemy.data.SpeedScaler));
        Assert.Equal(moved, enemy.Position.Y, 0.001f);
    }

    [Fact]
    public void A_random_enemy_given_no_bytes_keeps_its_record()
    {
        var enemy = new SceneObject("Enemy").AddComponent<RandomAnimEnemy>();
        enemy.data = new() { TriggerUuid = 7, RandomItems = [] };

        enemy.ReadBytes(null);
        enemy.ReadBytes([]);

        Assert.Equal(7, enemy.data.TriggerUuid);
    }

    [Fact]
    public void A_looping_clip_still_loops_after_a_revive()
    {
        var enemy = Place<AnimEnemy>(
            new AnimEnemy.EnemyData { BeginDistance = -10, ResetDistance = 10, IfLoop = true });
        var player = enemy.SceneObject.AddComponent<ClipPlayer>(player => player.AutoPlay = false);
        player.DefaultClip = new Clip { Name = "anim01", Duration = 1 };
        // The player is added after Place, so a second Initialize is needed for the enemy to find
        // it. The clip lasts one second and does not loop by itself; playing on two seconds after
        // the revive therefore proves that the loop setting was applied again.
        enemy.Initialize();
        RunTo(-10, enemy);
        RunFor(0.4f);

        Revive(enemy);

        Assert.Equal(0.4f, player["anim01"]!.Time, 0.02f);
        RunFor(2);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void The_roles_line_rises_and_falls_over_the_triggers_distance()
    {
        var material = new Material(Shading.Unlit);
        var line = new RoleLineElment();
        line.InitLine(new SceneObject("Line").AddComponent<MeshRenderer>(it => it.SharedMaterial = material).Transform);
        Place<RoleLineTrigger>(new RoleLineTrigger.EnemyData { AlphaDistance = 10, MaxAlpha = 255 }).TriggerEnter(Role);
        RunFor(0.1f);

        float AlphaAt(float z)
        {
            Role.Transform.SetPositionZ(z);
            line.UpdateLine();
            return material.GetColor(RoleLineElment.DefaultColorParam).A;
        }

        // Alpha climbs to full at 5, the middle of the 10 units, and falls back to 0 at the end.
        // The samples are taken in order, so the last 5 comes after the line has finished and must
        // stay at 0.
        Assert.Equal([0.5f, 1, 0.5f, 0, 0], new[] { 2.5f, 5, 7.5f, 11, 5 }.Select(AlphaAt));
    }
}
