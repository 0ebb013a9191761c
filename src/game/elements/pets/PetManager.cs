namespace VL2;

/// <summary>A row of the pet catalogue: an id, the name of its template and its class.</summary>
public sealed record PetData(int m_id, string m_path, Type m_classType, object[] m_attributes);

/// <summary>The catalogue of pets.</summary>
public static class PetManager
{
    public static IReadOnlyDictionary<int, PetData> m_petDatas { get; } = new PetData[]
    {
        new(1, "PetStar", typeof(PetStar), []),
        new(2, "PetEagle", typeof(PetEagle), [100]),
    }.ToDictionary(row => row.m_id);

    public static PetData? GetPetDataById(int id) => m_petDatas.GetValueOrDefault(id);
}
