namespace VL2;

/// <summary>A row of the fairy catalogue: an avatar id, its class and the name of its template.</summary>
public sealed record FairyData(int mID, Type mType, string mPath);

/// <summary>The catalogue of fairies, by the avatar id of the player's star level.</summary>
public static class FairysManager
{
    private const int AvatarCount = 13;

    /// <summary>The avatars after this one share its template.</summary>
    private const int LastTemplate = 9;

    public static IReadOnlyDictionary<int, FairyData> mDatas { get; } = Enumerable.Range(1, AvatarCount)
        .ToDictionary(id => id, id => new FairyData(id, typeof(FairyOther), $"Fairys_{Math.Min(id, LastTemplate)}"));

    public static BaseFairy? CreateFairy(int id)
    {
        if (!mDatas.TryGetValue(id, out var row))
            return null;
        var fairy = CompanionFactory.Make<BaseFairy>(LoadFairyPath(id), row.mType);
        fairy?.mData = row;
        return fairy;
    }

    /// <summary>The template that a level must load for the fairy; empty for an unknown id.</summary>
    public static string LoadFairyPath(int id) =>
        mDatas.TryGetValue(id, out var row) ? AssetUtility.GetFairyPrefabAsset(row.mPath) : "";
}
