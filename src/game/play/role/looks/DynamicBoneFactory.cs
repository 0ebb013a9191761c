/*
 * Indexes the role's spring bones by the name of their root, then hands the settings listed for a
 * situation to the bones whose root name matches. OnInitialize has to run before
 * SwitchDynamicBoneType, which otherwise finds no bones and changes nothing. The rebirth methods
 * write an empty record and ignore whatever they are given to read.
 */
namespace VL2;

/// <summary>Gives the role's spring bones the settings that suit what it is doing.</summary>
public sealed class DynamicBoneFactory(BaseRole? baseRole, RoleDynamicBoneData? data) : IElementRebirth
{
    private readonly Dictionary<string, SpringBones> m_dynamicBones = [];

    public enum DynamicBoneType
    {
        Initialize, StartBall, Cutscene, OpenRightWind, OpenLeftWind, CloseWind,
        ResetBall, RebirthResetBall, ChangeToWin,
    }

    public DynamicBoneType CurrentDynamicBoneType { get; private set; }

    public bool IfRebirthRecord => false;

    public void OnInitialize()
    {
        foreach (var bones in baseRole?.GetComponentsInChildren<SpringBones>(includeInactive: true) ?? [])
        {
            // Where two sets of bones share a root name, the first one found is kept and the later
            // one gets no settings from here.
            if (bones.Root.Exists())
                m_dynamicBones.TryAdd(bones.Root.Name, bones);
        }
    }

    public void SwitchDynamicBoneType(DynamicBoneType type)
    {
        if (data?.m_dynamicBoneDataForState.Find(state => state.m_dynamicBoneType == type) is not { } situation)
            return;
        var findRoot =
            type is DynamicBoneType.Initialize or DynamicBoneType.ResetBall or DynamicBoneType.RebirthResetBall;
        foreach (var index in situation.m_indexs)
        {
            // An index outside the settings list or a root name that was not indexed is skipped,
            // and the remaining entries still apply.
            if (data.m_dynamicBoneDatas.ElementAtOrDefault(index) is { } settings
                && m_dynamicBones.TryGetValue(settings.m_RootName, out var bones))
            {
                // Set only once settings reach some bones, so a situation without a match leaves
                // the previous type standing.
                CurrentDynamicBoneType = type;
                bones.Apply(settings, findRoot);
            }
        }
    }

    public object RebirthWriteData() => RecordJson.Write(new RD_DynamicBoneFactory_DATA());

    public byte[]? RebirthWriteByteData() => Bson.ToBson(new RD_DynamicBoneFactory_DATA());

    public void RebirthReadData(object? rd_data) { }

    public void RebirthStartGame(object? rd_data) { }

    public void RebirthReadByteData(byte[]? rd_data) { }

    public void RebirthStartByteGame(byte[]? rd_data) { }

    public void DestroyLocal() { }
}

/// <summary>A revive keeps nothing of the spring bones.</summary>
public sealed class RD_DynamicBoneFactory_DATA;
