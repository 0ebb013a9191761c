/*
 * Covers cutting by group: a trigger that the role touches strikes the figures registered under
 * the same number. CutManager is the static registry between the two sides, so tests reset their
 * triggers at the end to clear what they registered. The single cut strikes after a delay, while
 * the chained cut flies from target to target. Most timings are counted in frames at 60 a second,
 * with Frame placing the role by hand. The last test covers how the chain's data is read from its
 * stored form.
 */
namespace Veloria.Tests.Game;

public sealed class CutTests : ElementTest
{
    /// <summary>
    /// A bare attackable at a fixed distance. It records its own z at a strike, so the length of
    /// Struck is the number of strikes and its first entry tells which target it was.
    /// </summary>
    private sealed class Target(float z) : IContinuousAttackable
    {
        public List<float> Struck { get; } = [];

        public Vector3 GetPosition() => new(0, 0, z);

        public void OnBeCut() => Struck.Add(z);
    }

    [Fact]
    public void The_registry_keeps_one_attacker_and_a_live_list_of_distinct_attackables_per_group()
    {
        const int Group = 3, Other = 4;
        var (near, far) = (new Target(12), new Target(30));
        CutManager.SubAttackables(Group, far);
        CutManager.SubAttackables(Group, near);
        // A repeated registration is refused with a warning, and the list keeps one entry for
        // near.
        CutManager.SubAttackables(Group, near);
        ExpectLogged("重复SubAttackables 3", LogKind.Warning);
        // This is the registry's own list, not a copy: it empties as the targets unsubscribe
        // below, and the same list is returned afterwards. Its order is that of registration, so
        // far comes first.
        var live = CutManager.GetAttackables(Group)!;
        Assert.Equal([far, near], live);
        Assert.Null(CutManager.GetAttackables(Other));

        // Placing the second trigger takes over the group's single attacker slot and logs a
        // warning.
        var (first, second) = (Place<CutSendTrigger>(new CutSendTrigger.Data { groupID = Group }),
            Place<CutSendTrigger>(new CutSendTrigger.Data { groupID = Group }));
        ExpectLogged("重复SubAttacks3", LogKind.Warning);
        Assert.Same(second, CutManager.GetAttack(Group));
        // The target at 12 is chosen over the one at 30, although 30 was registered first.
        Assert.Same(near, CutManager.GetAttackableByDistanceZ(Group));

        // The slot held second, yet resetting first empties it: the release goes by group number.
        first.ResetElement();
        Assert.Null(CutManager.GetAttack(Group));
        CutManager.UnSubAttackables(Group, near);
        CutManager.UnSubAttackables(Group, far);
        Assert.Empty(live);
        Assert.Same(live, CutManager.GetAttackables(Group));
        Assert.Null(CutManager.GetAttackableByDistanceZ(Group, Vector3.Zero));
        second.ResetElement();
    }

    [Fact]
    public void A_cut_of_its_group_spares_the_role_then_strikes_after_the_delay_and_knocks_the_figure_away()
    {
        var assassin = Place<CutListenForAssassinEnemy>(Assassin(group: 5), "model");
        var bystander = Place<CutListenForAssassinEnemy>(Assassin(group: 6), "model");
        var cut = Place<CutSendTrigger>(new CutSendTrigger.Data { groupID = 5 });
        // The figure rises when the role is 30 before it. At -31 it is still hidden and a touch
        // does not crash the role.
        RunTo(-31, assassin);
        assassin.TriggerEnter(Role);
        Assert.Empty(Role.Calls);

        Frame(-30, assassin, bystander);
        bystander.TriggerEnter(Role);
        Assert.Equal(["crash"], Role.Calls);

        // From the cut onward the figure no longer harms the role, even though the strike itself
        // is still to come. The bystander belongs to group 6 and keeps standing.
        cut.TriggerEnter(Role);
        assassin.TriggerEnter(Role);
        Assert.Equal(["crash"], Role.Calls);
        Assert.Equal("Delay Show", $"{assassin.CurrentState} {bystander.CurrentState}");

        // 0.5 s at 60 frames a second is the 30th frame; the knock comes one frame later.
        for (int frame = 1; frame <= 29; frame++)
            Frame(-29, assassin);
        Assert.Equal("Delay", $"{assassin.CurrentState}");
        Frame(-29, assassin);
        Assert.Equal("BeCut", $"{assassin.CurrentState}");
        Frame(-29, assassin);
        Assert.Equal("Knock", $"{assassin.CurrentState}");
        cut.ResetElement();
    }

    [Fact]
    public void A_chained_cut_strikes_its_group_in_turn_and_refuses_a_group_too_large_to_follow()
    {
        // The trigger finds its flashes among the children of its Array node, so these are built
        // before Initialize. Nine flashes set the upper limit on the targets it can follow.
        var chain = new SceneObject("chain").AddComponent<ContinuousCutSendTrigger>();
        var flashes = new SceneObject("Array", chain.Transform).Transform;
        for (int i = 0; i < 9; i++)
        {
            var flash = new SceneObject($"StopMotions{i}", flashes).Transform;
            _ = new SceneObject("model", flash);
            new SceneObject("trail", flash).AddComponent<Trail>();
        }

        chain.mData = new() { groupID = 7, mTime = 0.1f, easeType = EaseType.Linear, mAlphaTime = 0.1f };
        chain.Initialize();
        Target[] targets = [new(4), new(8), new(12)];
        foreach (var target in targets)
            CutManager.SubAttackables(7, target);
        List<(float Z, int Frame)> strikes = [];

        chain.TriggerEnter(Role);
        // The limit of 60 frames ends the loop if the chain never finishes. The frame of a
        // target's first strike is noted once, by its z.
        for (int frame = 0; frame < 60 && chain.CurrentState != ContinuousCutSendTrigger.State.Finished; frame++)
        {
            Step();
            chain.UpdateElement();
            strikes.AddRange(targets.Where(target => target.Struck.Count > 0 && !strikes.Any(s => s.Z == target.Struck[0]))
                .Select(target => (target.Struck[0], frame)));
        }

        // A flight of 0.1 s takes six frames, and the next starts on the second frame after a strike.
        Assert.Equal([(4f, 5), (8f, 12), (12f, 19)], strikes);
        Assert.Equal(ContinuousCutSendTrigger.State.Finished, chain.CurrentState);

        // Seven more targets make ten, one more than the nine flashes. The chain then logs an
        // error and finishes without striking the first three again.
        for (int extra = 0; extra < 7; extra++)
            CutManager.SubAttackables(7, new Target(20 + extra));
        chain.TriggerEnter(Role);
        ExpectLogged("ContinuousCutSendTrigger mStopMotions.length have errer", LogKind.Error);
        Step();
        chain.UpdateElement();
        Assert.Equal(ContinuousCutSendTrigger.State.Finished, chain.CurrentState);
        Assert.All(targets, target => Assert.Single(target.Struck));
        chain.ResetElement();
    }

    /// <param name="roleZ">Where the role is, against the figure's rise at 30 before it, when the flash strikes.</param>
    [Theory]
    [InlineData(-31, "Hide")]
    [InlineData(-30, "Show")]
    public void A_chained_cut_dissolves_its_figure_in_place_whether_it_has_risen_or_not(float roleZ, string standing)
    {
        var figure = Place<ContinuousCutListenForAssassinEnemy>(
            ContinuousCutListenForAssassinEnemy.Data.DefaultValue with { groupID = 3 }, "model");
        Frame(roleZ, figure);
        figure.TriggerEnter(Role);
        Assert.Equal((standing, standing == "Show" ? 1 : 0), ($"{figure.CurrentState}", Role.Calls.Count));

        var place = figure.Transform.Position;
        List<string> states = [];
        // The strike is delivered directly, without a cut trigger or a flash, so the states below
        // are the figure's own.
        figure.OnBeCut();
        states.Add($"{figure.CurrentState}");
        for (int frame = 0; frame < 62; frame++)
        {
            // In the row that starts at -31 this puts the role on the rise point of -30. A struck
            // figure must go on dissolving there and not rise to Show.
            Frame(roleZ + 1, figure);
            if (states[^1] != $"{figure.CurrentState}")
                states.Add($"{figure.CurrentState}");
        }

        // A figure that has reached End no longer crashes the role, so the count stays as it was
        // before the strike.
        figure.TriggerEnter(Role);
        Assert.Equal("BeCut Death End", string.Join(' ', states));
        Assert.Equal(standing == "Show" ? 1 : 0, Role.Calls.Count);
        Assert.Equal(place, figure.Transform.Position);
        figure.ResetElement();
    }

    [Theory]
    [InlineData(40, "Death", "Death")]
    [InlineData(70, "End", "End")]
    public void A_revive_puts_a_struck_figure_back_dissolving_afresh_or_gone(int frames, string state, string later)
    {
        var figure = Place<ContinuousCutListenForAssassinEnemy>(ContinuousCutListenForAssassinEnemy.Data.DefaultValue, "model");
        figure.OnBeCut();
        for (int frame = 0; frame < frames; frame++)
            Frame(0, figure);

        Revive(figure);
        Assert.Equal(state, $"{figure.CurrentState}");

        // A figure caught dissolving takes the whole second again; one that had gone stays gone.
        for (int frame = 0; frame < 30; frame++)
            Frame(0, figure);
        // In the first row, 40 frames before the revive and 30 after make 70, which would have
        // reached End had the dissolve carried on. Death here shows that it began again.
        Assert.Equal(later, $"{figure.CurrentState}");
        figure.ResetElement();
    }

    private static CutListenForAssassinEnemy.Data Assassin(int group) =>
        CutListenForAssassinEnemy.Data.DefaultValue with { groupID = group };

    /// <summary>
    /// The role is placed after the step, so the elements are updated with it at exactly z,
    /// wherever the step left it.
    /// </summary>
    private void Frame(float z, params BaseElement[] elements)
    {
        Step();
        Role.Transform.SetPositionZ(z);
        foreach (var element in elements)
            element.UpdateElement();
    }

    [Fact]
    public void A_chain_reads_its_easing_from_the_tagged_form_whether_stored_as_an_enumeration_or_a_whole_number()
    {
        var written = new ContinuousCutSendTrigger.Data { groupID = 2, mTime = 0.5f, easeType = EaseType.OutCubic };
        var asEnum = Bson.ToBson(written);
        // The keys must match the field names of the data, since the reader pairs them by name.
        // Only the easing differs from the first form, stored here as a plain integer.
        var asNumber = Bson.ToBson(new Dictionary<string, object>
        {
            ["groupID"] = 2,
            ["mTime"] = 0.5f,
            ["easeType"] = (int)EaseType.OutCubic,
        });

        Assert.Equal(written, Bson.ToObject<ContinuousCutSendTrigger.Data>(asEnum));
        Assert.Equal(written, Bson.ToObject<ContinuousCutSendTrigger.Data>(asNumber));
    }
}
