namespace VL2;

/// <summary>
/// Where a sword cut's attacker and the things it cuts find each other by group number, since the level data links
/// neither to the other.
/// </summary>
public static class CutManager
{
    // Where nothing of the group lies ahead this far, no attackable is chosen.
    private const float FarthestZ = 10000;

    // Kept for the life of the world, so that elements of a world that has ended take no part.
    private static WorldLocal<Registry> s_registry;

    private static Dictionary<int, IAttack> mAttacks => Current.Attacks;

    private static Dictionary<int, List<IAttackable>> mAttackables => Current.Attackables;

    private static Registry Current => s_registry.Value ?? (s_registry.Value = new());

    /// <summary>Makes the attacker the group's, in place of another; one that is placed again is no rival.</summary>
    public static void SubAttacks(int groupId, IAttack attack)
    {
        if (mAttacks.TryGetValue(groupId, out var held) && held != attack)
            Log.Warning(string.Format("重复SubAttacks{0}", groupId));
        mAttacks[groupId] = attack;
    }

    /// <summary>Removes the group's attacker, whichever it is.</summary>
    public static void UnSubAttacks(int groupId) => mAttacks.Remove(groupId);

    public static IAttack? GetAttack(int groupId) => mAttacks.GetValueOrDefault(groupId);

    public static void SubAttackables(int groupId, IAttackable attackable)
    {
        if (!mAttackables.TryGetValue(groupId, out var list))
            mAttackables[groupId] = list = [];
        if (list.Contains(attackable))
            Log.Warning(string.Format("重复SubAttackables {0}", groupId));
        else
            list.Add(attackable);
    }

    public static void UnSubAttackables(int groupId, IAttackable attackable) =>
        mAttackables.GetValueOrDefault(groupId)?.Remove(attackable);

    /// <summary>The group's live list, which later registrations change; null for a group never registered.</summary>
    public static List<IAttackable>? GetAttackables(int groupId) => mAttackables.GetValueOrDefault(groupId);

    /// <summary>The attackable of the group nearest ahead of the position along world z, else the nearest behind.</summary>
    public static IAttackable? GetAttackableByDistanceZ(int groupId, Vector3 position)
    {
        if (GetAttackables(groupId) is not { Count: > 0 } list)
            return null;
        IAttackable? ahead = null, behind = null;
        float nearestAhead = FarthestZ, nearestBehind = FarthestZ;
        foreach (var attackable in list)
        {
            float dz = attackable.GetPosition().Z - position.Z;
            if (dz >= 0 && dz < nearestAhead)
                (ahead, nearestAhead) = (attackable, dz);
            else if (dz < 0 && -dz < nearestBehind)
                (behind, nearestBehind) = (attackable, -dz);
        }

        return ahead ?? behind ?? list[0];
    }

    public static IAttackable? GetAttackableByDistanceZ(int groupId) =>
        GetAttack(groupId) is { } attack ? GetAttackableByDistanceZ(groupId, attack.GetPosition()) : null;

    private sealed class Registry
    {
        public Dictionary<int, IAttack> Attacks { get; } = [];

        public Dictionary<int, List<IAttackable>> Attackables { get; } = [];
    }
}
