namespace VL2;

/// <summary>Makes the level's pet, and brings it back after a revive.</summary>
public sealed class PetController : RevivedController
{
    private static WorldLocal<PetController> m_current;

    public PetBase? m_petBase;

    /// <summary>Made on first use, and again after the last one was destroyed.</summary>
    public static PetController Instance =>
        m_current.Value ??= new SceneObject(nameof(PetController)).AddComponent<PetController>();

    public static GameDataModule? GetGameDataModule() =>
        DataModuleManager.Instance.GetDataModule<GameDataModule>(DataNames.GameDataModule);

    /// <summary>An id outside the catalogue means a level without a pet.</summary>
    public void CreatePet(int id)
    {
        m_petBase = null;
        if (PetManager.GetPetDataById(id) is not { } row)
            return;
        m_petBase = CompanionFactory.Make<PetBase>(AssetUtility.GetPetPrefabAsset(row.m_path), row.m_classType);
        if (m_petBase is null)
            Log.Error("Pet CreatePet prefab  = null");
        else
            m_petBase.m_petData = row;
    }

    public void DestroyLocal()
    {
        m_petBase.OrNull()?.DestroyLocal();
        SceneObject.Destroy();
        m_current.Value = null;
    }

    protected override void OnRestored() => m_petBase.OrNull()?.SwitchPetState(PetState.OriginRebirthReady);

    protected override void OnResumed() => m_petBase.OrNull()?.SwitchPetState(PetState.FastAdmission);
}
