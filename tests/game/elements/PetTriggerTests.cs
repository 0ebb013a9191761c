/*
 * Checks how a pet path is sampled and stored when its trigger is written, and that mount, eagle
 * and pet boxes stay quiet when no run exists.
 */
using VL2;

namespace Veloria.Tests.Game;

public sealed class PetTriggerTests : ElementTest
{
    [Fact]
    public void A_pet_path_is_stored_in_world_space_unless_it_has_too_many_samples()
    {
        var trigger = Place<PathToMoveByPetTrigger>();
        trigger.Transform.Position = new(2, 0, 30);
        trigger.m_data.m_positions = [new(0, 1, 0), new(0, 3, 6), new(1, 2, 12)];

        trigger.WriteBytes();
        var stored = trigger.m_data.m_bezierPositions!;
        // Each point adds ten samples, plus one: 3 × 10 + 1 = 31. The ends are the first and last
        // points moved by the trigger's position, so z 12 becomes 42.
        Assert.Equal(31, stored.Length);
        AssertNear(new(2, 1, 30), stored[0]);
        AssertNear(new(3, 2, 42), stored[^1]);

        // Fifty points sample to 501, which is not worth keeping: the path written before stays.
        trigger.m_data.m_positions = [.. Enumerable.Range(0, 50).Select(i => new Vector3(0, 0, i))];
        trigger.WriteBytes();
        Assert.Same(stored, trigger.m_data.m_bezierPositions);
    }

    [Fact]
    public void Without_a_run_the_pet_boxes_do_nothing()
    {
        BaseTriggerBox[] boxes =
            [Place<UpMountsTrigger>(), Place<DownMountsTrigger>(), Place<CombineEagleTrigger>(), Place<PathToMoveByPetTrigger>()];
        foreach (var box in boxes)
            box.TriggerEnter(Role);
        // The boxes return nothing to check, so the log is the evidence.
        Assert.DoesNotContain(Logged, entry => entry.Kind >= LogKind.Warning);
    }
}
