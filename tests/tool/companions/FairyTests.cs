/*
 * Checks the fairy that brings a revived role back and flies beside it during a run. Summon loads
 * the fairy's template, if it has one, and creates it through the controller; the tests then
 * conjure the role or send run events and watch renderers, positions and the clock.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class FairyTests : CompanionTest
{
    private readonly FairyController _controller;

    public FairyTests() => _controller = FairyController.Builder();

    private bool IsRoleShown => Role.BodyPart.RoleHead.GetComponent<Renderer>()!.Enabled;

    /// <summary>
    /// With its animation event the role shows after 0.8 s and the skill ends at 1.3 s. Without the
    /// event both come at 8 s, and avatar 99, which has no fairy to wait for, gives the role back
    /// at once.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0.8f, 1.3f)]
    [InlineData(13, true, 0.8f, 1.3f)]
    [InlineData(1, false, 8, 8)]
    [InlineData(99, true, 0, 0)]
    public void A_revived_role_always_comes_back(int avatar, bool fires, float shownAfter, float doneAfter)
    {
        Summon(avatar);
        // With no listener the clip's event goes unheard, so the role must come back by the time
        // limit alone.
        if (!fires)
            _controller.GetComponentInChildren<AnimationEventListen>(includeInactive: true)!.m_onStringDelegate = null;
        Role.ShowRoleRender(false);
        var start = Clock.Time;

        _controller.ConjureRole();

        Game.StepUntil("the role", () => IsRoleShown, 10);
        Assert.Equal(shownAfter, Clock.Time - start, 0.1f);
        Game.StepUntil("the end of the skill", () => !_controller.IsSkillPlaying());
        Assert.Equal(doneAfter, Clock.Time - start, 0.1f);
    }

    [Fact]
    public void The_fairy_joins_the_run_beside_the_role_and_a_restart_sends_it_away()
    {
        Summon(1);
        var body = _controller.mFairy!.Transform.Require("model");
        Assert.False(body.SceneObject.IsActive);

        Send<ClickGameStartButtonEventArgs>();
        Role.SetPosition(new(10, 0, 30));
        for (var frame = 0; frame < 120; frame++)
        {
            _controller.OnUpdate();
            Game.Step();
        }

        Assert.True(body.SceneObject.IsActive);
        // The fairy settles at an offset of about -0.8, 0.7, -0.37 from the role, which stands at
        // 10, 0, 30.
        Assert.InRange(Vector3.Distance(body.Position, new(9.2f, 0.7f, 29.63f)), 0, 0.01f);

        Send<ClickGameStartButtonEventArgs>();
        Send<GameResetEventArgs>();
        Game.RunFor(0.1f);
        Assert.False(body.SceneObject.IsActive);
    }

    private void Summon(int avatar)
    {
        // An empty path means there is no template to load; CreateFairy is still called, which the
        // row with avatar 99 relies on.
        if (FairysManager.LoadFairyPath(avatar) is not "" and var path)
            Load(path);
        _controller.CreateFairy(avatar);
    }

    private void Send<T>() where T : EventArgs<T>, new() => Mod.Event.FireNow(this, EventArgs<T>.Make());
}
