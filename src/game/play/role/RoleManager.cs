namespace VL2;

/// <summary>A row of the role catalogue: the names of a role's template and tuning asset, and its class.</summary>
public sealed record RoleData(
    int RoleId, string RolePrefabPath, string RoleDataPath, Type RoleClassType, object[]? RoleAttributes = null);

/// <summary>Makes roles from the level's resources, each once, and keeps them until the level is left.</summary>
public static class RoleManager
{
    private static WorldLocal<Dictionary<int, BaseRole>> s_made;

    public static IReadOnlyDictionary<int, RoleData> RoleDataDic { get; } = new (int Id, string Name)[]
    {
        (1, "RoleDream"), (2, "RolePharaohsOld"), (3, "RolePharaohs"), (4, "RolePharaohsSleep"), (5, "RoleDestiny"),
        (6, "RoleHome"), (7, "RoleDuvaz1"), (9, "RoleThief01"), (10, "RoleJazz"), (11, "RoleWeird"),
        (12, "RoleRainbow"), (16, "RoleTutorial"), (17, "RoleSamurai"), (18, "RoleDestinyTutorial"),
        (19, "RoleThief2_01"),
    }.ToDictionary(row => row.Id, row => new RoleData(row.Id, row.Name, row.Name, typeof(RolePrince)));

    public static Dictionary<int, BaseRole> PreLoadedRoleDic => s_made.Value ??= [];

    /// <summary>The role, deactivated; null if the id is unknown or its template is not loaded.</summary>
    public static BaseRole? CreateRole(int id)
    {
        if (!RoleDataDic.TryGetValue(id, out var row))
        {
            Log.Error($"the RoleId {id} can't be found!");
            return null;
        }

        var role = PreLoadedRoleDic.GetValueOrDefault(id).OrNull() ?? Make(row);
        role?.SceneObject.SetActive(false);
        return role;
    }

    public static void DestroyAllRoles()
    {
        foreach (var role in PreLoadedRoleDic.Values.Where(role => role.Exists()))
        {
            role.UnloadLocal(ifHide: true);
            role.DestroyLocal();
        }

        PreLoadedRoleDic.Clear();
    }

    private static BaseRole? Make(RoleData row)
    {
        var resources = LevelResources.theResource;
        var templatePath = AssetUtility.GetRolePrefabAsset(row.RolePrefabPath);
        if (resources?.GetLevelResource(templatePath) is not SceneObject template)
            return null;

        var role = (BaseRole)template.Instantiate().AddComponent(row.RoleClassType);
        role.CurrentRoleData = row;
        if (resources.GetLevelResource(AssetUtility.GetRoleConfigAsset(row.RoleDataPath)) is RoleProperty property)
            role.m_roleProperty = property.Copy();
        role.PreInitialize();
        return PreLoadedRoleDic[row.RoleId] = role;
    }
}
