/*
 * Maps each prop kind to its template and class, and builds props from those rows. PropsPool walks
 * the table to make its stock, so a new kind needs a row here to be held at all.
 */
namespace VL2;

/// <summary>A row of the prop catalogue: a kind, the name of its template and its class.</summary>
public sealed record PropData(PropsName m_propsName, string m_path, Type m_classType);

/// <summary>The catalogue of props.</summary>
public static class PropsManager
{
    /// <summary>
    /// Two rows of one kind would make ToDictionary throw when the catalogue is first used.
    /// </summary>
    public static IReadOnlyDictionary<PropsName, PropData> m_propDatas { get; } = new PropData[]
    {
        new(PropsName.SHIELD, "PropShield", typeof(PropShield)),
        new(PropsName.REBIRTH, "PropRebirth", typeof(PropRebirth)),
        new(PropsName.PATHGUIDE, "PropPathGuide", typeof(PropPathGuide)),
    }.ToDictionary(row => row.m_propsName);

    public static PropData? GetPropData(PropsName propsName) => m_propDatas.GetValueOrDefault(propsName);

    public static BaseProp? CreateBaseProp(PropsName propsName) => CreateBaseProp(GetPropData(propsName));

    /// <summary>
    /// Gives null for a kind without a row or when the factory makes nothing, so callers must
    /// check. The new prop keeps its row, but its OnInstance is left to the caller.
    /// </summary>
    public static BaseProp? CreateBaseProp(PropData? row)
    {
        if (row is null)
            return null;
        var prop = CompanionFactory.Make<BaseProp>(AssetUtility.GetPropPrefabAsset(row.m_path), row.m_classType);
        prop?.m_propData = row;
        return prop;
    }
}
