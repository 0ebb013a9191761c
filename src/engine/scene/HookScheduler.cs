namespace Veloria.Engine;

/// <summary>
/// Knows which running components want which hook, and calls them by execution order, then by seniority.
/// </summary>
internal sealed class HookScheduler
{
    private readonly List<Rank>[] _ranks = [.. Enum.GetValues<Hook>().Select(_ => new List<Rank>())];
    private int _awaitingStart;

    /// <summary>Creates and enables components that have just become active together.</summary>
    public static void Wake(List<Component> components)
    {
        SortByOrder(components);
        // The engine's own come first, so that a game component finds its clip player or its text ready for use.
        foreach (bool engineClasses in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var component in components)
            {
                if (component.Profile.IsEngineClass == engineClasses)
                    component.CreateIfDue();
            }

            foreach (var component in components)
            {
                if (component.Profile.IsEngineClass == engineClasses)
                    component.SyncRunning();
            }
        }
    }

    public void Join(Component component)
    {
        if (component.AwaitsStart)
        {
            MembersOf(Hook.Start, component).Add(component);
            _awaitingStart++;
            return;
        }

        foreach (var hook in component.Profile.Passes)
            MembersOf(hook, component).Add(component);
    }

    public void Leave(Component component)
    {
        if (component.AwaitsStart)
        {
            MembersOf(Hook.Start, component).Remove(component);
            _awaitingStart--;
            return;
        }

        foreach (var hook in component.Profile.Passes)
            MembersOf(hook, component).Remove(component);
    }

    /// <summary>Starts every component that waits for it, and those that these bring to life.</summary>
    public void RunStarts()
    {
        while (_awaitingStart > 0)
            Run(Hook.Start);
    }

    public void Run(Hook hook)
    {
        var ranks = _ranks[(int)hook];
        for (int index = 0; index < ranks.Count; index++)
        {
            var rank = ranks[index];
            foreach (var component in rank.Members)
                component.Run(hook);
            // A hook may have opened a new rank in front of this one.
            index = ranks.IndexOf(rank, index);
        }
    }

    private Roster<Component> MembersOf(Hook hook, Component component)
    {
        var ranks = _ranks[(int)hook];
        int order = component.Profile.Order, index = 0;
        while (index < ranks.Count && ranks[index].Order < order)
            index++;
        if (index == ranks.Count || ranks[index].Order != order)
            ranks.Insert(index, new Rank(order, new Roster<Component>()));
        return ranks[index].Members;
    }

    // An insertion sort: stable, and one plain pass when, as nearly always, all orders are equal.
    private static void SortByOrder(List<Component> components)
    {
        for (int sorted = 1; sorted < components.Count; sorted++)
        {
            for (int at = sorted; at > 0 && components[at - 1].Profile.Order > components[at].Profile.Order; at--)
                (components[at - 1], components[at]) = (components[at], components[at - 1]);
        }
    }

    private sealed record Rank(int Order, Roster<Component> Members);
}
