/*
 * Drives the eagle and the star through their states and checks where they are, how large they are
 * and what they hang from. Summon loads a pet's template, creates it through the shared
 * PetController and leaves it in Ready; a test then switches states or gives mount and path orders
 * and steps the game. Positions are mostly compared with points in the role's space, and waits are
 * bounded so that a pet stuck in a state fails the test.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class PetTests : CompanionTest
{
    /// <summary>
    /// Where the carried eagle belongs, measured from the role's left foot.
    /// </summary>
    private static readonly Vector3 Under = new(0, -0.2f, 0);

    private Transform Foot => Role.BodyPart.RoleLeftFoot;

    [Theory]
    [InlineData(PetState.Ready)]
    [InlineData(PetState.RebirthReady)]
    [InlineData(PetState.OriginRebirthReady)]
    public void An_eagle_that_carried_the_role_waits_again_at_its_own_size(PetState restart)
    {
        var eagle = Summon<PetEagle>(2);
        var size = eagle.Transform.LocalScale;
        // Growing takes 0.2 s and the game runs for 0.5 s, so the eagle is at its full three times
        // its size before the restart.
        eagle.TriggerUpMounts(new() { m_duration = 0.2f });
        Game.RunFor(0.5f);
        Assert.Equal(size * 3, eagle.Transform.LocalScale);

        eagle.SwitchPetState(restart);

        // World scale is compared because the eagle changes parent on the way back: a factor left
        // over from the mount or picked up from the new parent would show here but could be missed
        // in the local scale.
        Assert.InRange(Vector3.Distance(size, eagle.Transform.WorldScale), 0, 1e-4f);
        Assert.Same(Role.Transform, eagle.Transform.Parent);
        Assert.Equal(Role.Transform.ToWorldPoint(new(-20, 2, -5)), eagle.Transform.Position);
    }

    [Fact]
    public void The_eagle_carries_the_role_until_told_and_then_flies_beside_it_again()
    {
        var eagle = Summon<PetEagle>(2);
        var size = eagle.Transform.LocalScale;
        eagle.SwitchPetState(PetState.Follow);

        // With no time to grow, it is under the foot and full grown on the first frame.
        eagle.TriggerUpMounts(new() { m_duration = 0 });
        Game.Step();
        Assert.Same(Foot, eagle.Transform.Parent);
        // The order had no duration, so a single frame must be enough to bring the eagle within
        // 0.05 of its place under the foot.
        Assert.True(Vector3.Distance(Foot.Position + Under, eagle.Transform.Position) < 0.05f);
        Assert.Equal(size * 3, eagle.Transform.LocalScale);

        // The role moves, and the eagle goes with it.
        Role.SetPosition(new(2, 0, 8));
        Game.Step();
        Assert.True(Vector3.Distance(Foot.Position + Under, eagle.Transform.Position) < 0.05f);

        // Setting down takes one second whatever the order says.
        var start = Clock.Time;
        eagle.TriggerDownMounts(new() { m_duration = 5 });
        Game.StepUntil("the eagle to let go", () => eagle.m_currentPetState == PetState.Follow, 3);
        Assert.Equal(1, Clock.Time - start, 0.05f);
        // A following eagle has no parent and flies by its own position, unlike the waiting one,
        // which hangs from the role.
        Assert.Null(eagle.Transform.Parent);
        Assert.Equal(size, eagle.Transform.LocalScale);
    }

    // The foot swings through every stride; the grown eagle must not swing up with it between the camera and the role.
    [Theory]
    [InlineData(-45, 0)]
    [InlineData(40, 10)]
    [InlineData(0, -30)]
    public void A_carried_eagle_lies_level_under_the_role_however_the_foot_swings(float pitch, float roll)
    {
        var eagle = Summon<PetEagle>(2);
        eagle.SwitchPetState(PetState.Follow);
        eagle.TriggerUpMounts(new() { m_duration = 0 });
        Game.Step();

        // The foot is turned by hand to stand for one moment of a stride. The eagle hangs from it,
        // so its model would take on this pitch and roll unless they are cancelled each frame.
        Foot.LocalRotation = Quaternion.Euler(pitch, 0, roll);
        Game.Step();

        var model = eagle.Transform.Find("Pet_Eagle")!;
        var body = Role.ballModelObj.Transform;
        Assert.InRange(Quaternion.Angle(body.Rotation, model.Rotation), 0, 0.5f);
        var offset = model.Position - body.Position;
        // The model may sit up to 0.2 above the body's origin but must not drift sideways or along
        // the track, which a swinging foot would otherwise cause.
        Assert.InRange(MathF.Abs(offset.X) + MathF.Abs(offset.Z), 0, 0.01f);
        Assert.InRange(offset.Y, 0, 0.2f);
    }

    /// <summary>
    /// The bank is 30 degrees for each unit of lag, and the faster beat starts above 15 degrees,
    /// which is half a unit. At 0.3 aside the bank is at most 9 degrees, so the beat stays slow; at
    /// 0.8 it starts from 24; at 5 it would be far over the limit and is held at 60.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.8f, true)]
    [InlineData(-5, true)]
    [InlineData(5, true)]
    public void The_following_eagle_banks_with_its_lag_and_beats_faster_far_behind(float aside, bool smallFly)
    {
        var eagle = Summon<PetEagle>(2);
        eagle.SwitchPetState(PetState.Follow);
        var target = Role.Transform.ToWorldPoint(eagle.m_targetPosition);
        eagle.Transform.Position = target + new Vector3(aside, 0, 0);

        Game.Step();

        // The lag is measured after the step because the eagle has already closed part of the
        // distance in that frame, and its bank follows what is left.
        var lag = (target.X - eagle.Transform.Position.X) * -30;
        Assert.Equal(smallFly, MathF.Abs(lag) > 15);
        Assert.Equal(smallFly, eagle.m_petAnimator!.GetBool("FlyToSmallFly"));
        var roll = Quaternion.Euler(0, 0, Math.Clamp(lag, -60, 60));
        Assert.InRange(Quaternion.Angle(roll, eagle.Transform.Rotation), 0, 0.5f);
        // An upper bound that does not depend on the computed lag: the limit of 60 degrees plus
        // the half degree of tolerance.
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, eagle.Transform.Rotation), 0, 60.5f);
    }

    // The template carries its own eagle, which says where it flies; the summoned eagle must be that one, not a
    // second with the class's defaults beside it.
    [Fact]
    public void The_eagle_flies_where_its_template_places_it()
    {
        var eagle = Summon<PetEagle>(2);
        var template = (SceneObject)LevelResources.theResource!.GetLevelResource(AssetUtility.GetPetPrefabAsset("PetEagle"))!;
        var place = template.GetComponent<PetEagle>()!.m_targetPosition;

        // A second component would bring its own target position, so exactly one may exist on the
        // summoned object.
        Assert.Single(eagle.GetComponents<PetEagle>());
        Assert.Equal(place, eagle.m_targetPosition);
        // If the template's place equalled the class default, the comparison above would pass even
        // for an eagle that ignored its template.
        Assert.NotEqual(new PetEagle().m_targetPosition, place);
        eagle.SwitchPetState(PetState.Follow);
        Game.RunFor(3);
        Assert.True(Vector3.Distance(Role.Transform.ToWorldPoint(place), eagle.Transform.Position) < 0.2f);
    }

    [Fact]
    public void The_star_ignores_mount_orders_and_after_a_revive_waits_sparkling_at_its_perch()
    {
        var star = Summon<PetStar>(1);
        star.SwitchPetState(PetState.Follow);
        Game.RunFor(0.2f);
        var before = star.Transform.Position;

        // The star keeps following through both orders, whereas the same calls make the eagle
        // mount and let go.
        star.TriggerUpMounts(new() { m_duration = 0 });
        star.TriggerDownMounts(new() { m_duration = 0 });
        Assert.Equal(PetState.Follow, star.m_currentPetState);

        // The revive passes through RebirthReady before FastAdmission, and the star must end at
        // the fixed perch, not where it was flying before.
        star.SwitchPetState(PetState.RebirthReady);
        star.SwitchPetState(PetState.FastAdmission);
        Game.RunFor(0.5f);
        Assert.NotEqual(before, star.Transform.Position);
        Assert.Equal(new Vector3(2.5f, 27, 29.5f), star.Transform.Position);
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0, 180, 0), star.Transform.Rotation), 0, 0.01f);
        // The pattern demands at least one particle system, since All is also true for an empty
        // list.
        Assert.True(star.m_particleSystems is [_, ..] && star.m_particleSystems.All(system => system.IsPlaying));
        Assert.All(star.m_trailRenderers, trail => Assert.False(trail.SceneObject.IsActive));
    }

    [Fact]
    public void The_star_joins_the_role_through_its_swoop_and_comes_back_after_a_path()
    {
        var star = Summon<PetStar>(1);
        star.SwitchPetState(PetState.Admission);
        Game.StepUntil("the star to follow", () => star.m_currentPetState == PetState.Follow, 3);
        // The state changes to Follow before the star has reached its place, so it gets another
        // second to settle.
        Game.RunFor(1);
        Assert.True(Vector3.Distance(Role.Transform.ToWorldPoint(star.m_targetPosition), star.Transform.Position) < 0.2f);

        var away = new Vector3(6, 4, 20);
        star.TriggerPathToMove(new() { m_time = 0.5f, m_positions = [away, away + new Vector3(0, 0, 2)] });
        // The star is parented to the role while it flies back from the path and reaches Follow
        // afterwards, so the two waits check both stages in order.
        Game.StepUntil("the star to fly back", () => star.Transform.Parent == Role.Transform, 3);
        Game.StepUntil("the star to follow again", () => star.m_currentPetState == PetState.Follow, 3);
    }

    private T Summon<T>(int id) where T : PetBase
    {
        Load(AssetUtility.GetPetPrefabAsset(PetManager.GetPetDataById(id)!.m_path));
        var controller = PetController.Instance;
        controller.CreatePet(id);
        // IsType accepts exactly T, so an id that belongs to another kind of pet fails here and
        // not later in a test.
        var pet = Assert.IsType<T>(controller.m_petBase);
        pet.OnGameInitialization();
        // The tests start from Ready, and the one step lets the state take effect before they read
        // positions or sizes.
        pet.SwitchPetState(PetState.Ready);
        Game.Step();
        return pet;
    }
}
