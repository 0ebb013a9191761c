/*
 * Brings the game to the point where a role can be created and stepped without a scene, for the
 * tests that derive from it. The constructor preloads, sets up a level and a camera, loads the
 * role's assets and then creates the role, in that order.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The preloaded game, held short of any scene, with the baked role standing at the origin.</summary>
public abstract class CompanionTest : GameTest
{
    protected CompanionTest()
    {
        Preload();
        // With its procedure machine gone, the game does not move on to a scene while a test steps
        // it.
        Mod.Fsm.Destroy<ProcedureMod>();
        new SceneObject("Level").AddComponent<LevelResources>(level => level.SetLevelResourceTable(new TextAsset()));
        new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>().Transform.Position = new(0, 3, -4);
        Load(AssetUtility.GetRolePrefabAsset("RoleDream"));
        Load(AssetUtility.GetRoleConfigAsset("RoleDream"));
        Role = RoleManager.CreateRole(1)!;
        Role.Initialize(new SceneObject("Rail").Transform, Vector3.Zero, Vector3.Forward);
        Game.Step();
    }

    protected BaseRole Role { get; }

    protected static InsideGameDataModule Run => InsideGameDataModule.Current;

    /// <summary>Adds an asset to the level's resources.</summary>
    protected EngineObject Load(string path)
    {
        var level = LevelResources.theResource!;
        Mod.Resource.LoadAsset(path, new((_, asset, _, _) => level.AddResource(path, (EngineObject)asset), null));
        // The load ends in a callback, so frames are stepped until the level holds the asset; only
        // then can it be read back.
        Game.StepUntil(path, () => level.IsResourcLoaded(path));
        return level.GetLevelResource(path)!;
    }
}
