namespace VL2;

/// <summary>A row of the couple catalogue: an id, the name of its template and its class.</summary>
public sealed record CoupleData(
    int CoupleId, string CouplePrefabPath, Type CoupleClassType, object[]? CoupleAttributes = null);

/// <summary>The catalogue of couples.</summary>
public static class CoupleManager
{
    public static IReadOnlyDictionary<int, CoupleData> CoupleDataDic { get; } = new CoupleData[]
    {
        new(1, "CoupleThief", typeof(CoupleThief)),
        new(2, "CoupleThief2", typeof(CoupleThief)),
    }.ToDictionary(row => row.CoupleId);

    /// <summary>An id outside the catalogue means a level without a couple.</summary>
    public static BaseCouple? CreateCouple(int id)
    {
        if (!CoupleDataDic.TryGetValue(id, out var row))
            return null;
        var path = AssetUtility.GetCouplePrefabAsset(row.CouplePrefabPath);
        if (CompanionFactory.Make<BaseCouple>(path, row.CoupleClassType) is not { } couple)
        {
            Log.Error("Remember to modify the file in:GamePlay._Resources.LevelResourceTables.");
            return null;
        }

        couple.CurrentCoupleData = row;
        couple.PreInitialize();
        return couple;
    }
}
