/*
 * Gives each group its own CoroutineScript component on one shared host object, so that stopping a
 * group leaves the others running. The host and the components are made on first use. Access to
 * the groups goes through the Groups property, which first drops entries whose host is gone; only
 * then is an entry looked up, added or removed.
 */
namespace Foundation;

/// <summary>The groups of routines that can be stopped together.</summary>
public enum CoroutineManagerType
{
    AUDIO = 0,
    TEMP = 1,
    BASELEVEL = 2,
    RESOURCES = 3,
    LOADINGRESOURCES = 4,
    CC_INSTANTIATION_BRUSH = 5,
    CC_PAUSEUI_VIEW_COUNTTIME = 6,
    CC_REBIRTH_VIEW_COUNTTIME = 7,
    CC_TRIGGERASSET_COUNTTIME = 8,
    CC_SCENES = 9,
}

/// <summary>Runs routines for plain objects, in groups, on an object that outlasts every scene.</summary>
public static class CoroutineManager
{
    private static readonly Dictionary<CoroutineManagerType, CoroutineScript> m_dic = [];
    /// <summary>
    /// Reads null once the host is destroyed or its world is over, which is how the static
    /// dictionary learns that its components are stale.
    /// </summary>
    private static WorldLocal<SceneObject> m_target;

    private static Dictionary<CoroutineManagerType, CoroutineScript> Groups
    {
        get
        {
            // The groups went with their host.
            if (m_target.Value is null)
                m_dic.Clear();
            return m_dic;
        }
    }

    public static Routine CreateCoroutine(CoroutineManagerType type, IEnumerator routine)
    {
        if (!Groups.TryGetValue(type, out var script))
        {
            var host = m_target.Value ??= LastingObject.Create("CoroutineManager");
            // Writing to m_dic directly is enough here, because reading Groups above has already
            // cleared any stale entries.
            m_dic[type] = script = host.AddComponent<CoroutineScript>();
        }
        return script.CreateCoroutine(type, routine);
    }

    public static void DestroyCoroutine(CoroutineManagerType type)
    {
        // The entry goes together with the component, so the next CreateCoroutine for this type
        // builds a new one. A type without a group is ignored.
        if (Groups.Remove(type, out var script))
            script.DestroyCoroutine();
    }

    public static void DestroyCoroutine(params IEnumerable<CoroutineManagerType> types)
    {
        foreach (var type in types)
            DestroyCoroutine(type);
    }

    /// <summary>
    /// The keys are copied first, since each destroyed group takes its entry out of the dictionary
    /// they come from.
    /// </summary>
    public static void DestroyAllCoroutine() => DestroyCoroutine(Groups.Keys.ToArray());
}

/// <summary>The component on which the routines of one group run.</summary>
public sealed class CoroutineScript : Component
{
    public CoroutineManagerType m_type;

    public Routine CreateCoroutine(CoroutineManagerType type, IEnumerator routine)
    {
        m_type = type;
        return StartRoutine(routine);
    }

    public void DestroyCoroutine()
    {
        StopRoutines();
        Destroy();
    }
}
