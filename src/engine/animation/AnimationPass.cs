namespace Veloria.Engine;

/// <summary>The animated components that move at one point of the frame.</summary>
internal sealed class AnimationPass
{
    private readonly Random _seeds = new(0);

    public Roster<Animated> Members { get; } = new();

    /// <summary>A seed for a member's own random numbers, the same in every run of a world.</summary>
    public int NextSeed() => _seeds.Next();

    public void Run()
    {
        foreach (Animated member in Members)
            EngineLog.Guard(member, Animate, member);
    }

    private static void Animate(Animated member) =>
        member.Animate(member.UnscaledTime ? Clock.UnscaledDelta : Clock.Delta);
}
