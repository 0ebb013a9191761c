namespace VL2;

/// <summary>The settings of a role's spring bones, and which of them hold in which situation.</summary>
public sealed class RoleDynamicBoneData
{
    public List<SpringSettings> m_dynamicBoneDatas = [];
    public List<RoleStateData> m_dynamicBoneDataForState = [];

    public void AddDynamicBoneData(SpringSettings settings) => m_dynamicBoneDatas.Add(settings);
}

/// <summary>The spring-bone settings of one situation, as positions in the role's list.</summary>
public sealed class RoleStateData
{
    public DynamicBoneFactory.DynamicBoneType m_dynamicBoneType;
    public List<int> m_indexs = [];
}
