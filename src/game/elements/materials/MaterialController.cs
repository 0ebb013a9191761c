/*
 * Passes the role's position to the listed materials every frame while the state is RoleMove. The
 * component registers itself in s_target when created, so other code reaches it through m_target
 * until DestroyLocal empties that entry.
 */
namespace VL2;

/// <summary>Tells the materials of a level where the role is.</summary>
public sealed class MaterialController : Component
{
    private const string LocationProperty = "_PlayerLocation";

    private static WorldLocal<MaterialController> s_target;

    public enum ControllerState { RoleMove }

    public ControllerState m_state;
    public Material?[] m_targetMaterials = [];

    /// <summary>The role's node, as of the last frame.</summary>
    public Transform? m_player;

    public static MaterialController? m_target => s_target.Value;

    public void DestroyLocal()
    {
        m_targetMaterials = [];
        s_target.Value = null;
        SceneObject.Destroy();
    }

    protected override void OnCreate() => s_target.Value = this;

    protected override void OnFrame()
    {
        // Without a role the materials keep the last position written to them.
        if (BaseRole.theBall is not { } role || !role.Exists())
            return;
        m_player = role.Transform;
        if (m_state != ControllerState.RoleMove)
            return;
        // Unfilled entries in the list are skipped.
        foreach (var material in m_targetMaterials)
            material?.SetVector(LocationProperty, new Vector4(BaseRole.BallPosition, 0));
    }
}
