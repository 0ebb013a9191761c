/*
 * One class plays both ends of a blank, told apart by IfOpenBlank, and a GameCameraCutEventArgs
 * event joins them. The opening trigger goes from None through TransparentToBlank to Blank as
 * UpdateElement measures how far the role has run, then waits there. Contact with the closing
 * trigger fires the cut, on which the opening one moves to BlankToTransparent and at last to
 * Transparent, with its surface put away. Subclasses supply the materials through FindMaterials
 * and colour them in SetAlpha; this class decides when and how far.
 */
namespace VL2;

/// <summary>
/// Hides a cut of the camera behind a surface that fades in as the role runs on from an opening trigger, and out again
/// from the closing trigger that ends the blank.
/// </summary>
public abstract class BaseCameraBlankTrigger : BaseTriggerBox
{
    public enum TriggerState { None, TransparentToBlank, Blank, BlankToTransparent, Transparent, InActive }

    public TriggerData data;

    public TriggerState currentState;

    protected Transform? modelPart;
    protected Vector3 localCollidePos;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void SetDefaultValue(object[]? objs) => data.BlankSpeed = 1;

    protected override void OnPlaced()
    {
        // Searched for only while no live model is held, so a reused object does not run
        // FindMaterials again; a subclass that appends to lists would otherwise gather the same
        // materials twice.
        if (!modelPart.Exists() && Transform.Find("model") is { } model)
        {
            modelPart = model;
            FindMaterials(model);
        }

        (localCollidePos, currentState) = (Vector3.Zero, TriggerState.None);
        // Comes after FindMaterials, because it clears the surface through SetAlpha.
        ResetModelPart();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (currentState != TriggerState.None)
            return;
        if (data.IfOpenBlank)
        {
            modelPart.OrNull()?.SceneObject.SetActive(true);
            currentState = TriggerState.TransparentToBlank;
        }
        else
        {
            // The position sent here is where the opening trigger starts to measure its fade out.
            Mod.Event.Fire(this, GameCameraCutEventArgs.Make(false, Position));
            currentState = TriggerState.InActive;
        }
    }

    public override void UpdateElement()
    {
        if (!data.IfOpenBlank)
            return;
        switch (currentState)
        {
            case TriggerState.TransparentToBlank:
                FollowCameraMove();
                float shown = GetTransparentToBlankPercent();
                SetAlpha(shown);
                if (shown >= 1)
                    currentState = TriggerState.Blank;
                break;
            case TriggerState.Blank:
                FollowCameraMove();
                break;
            case TriggerState.BlankToTransparent:
                FollowCameraMove();
                float gone = GetBlankToTransparentPercent();
                SetAlpha(1 - gone);
                if (gone >= 1)
                {
                    currentState = TriggerState.Transparent;
                    ResetModelPart();
                }

                break;
        }
    }

    protected override void OnRecycled()
    {
        (currentState, localCollidePos) = (TriggerState.None, Vector3.Zero);
        ResetModelPart();
    }

    protected abstract void FindMaterials(Transform model);

    /// <summary>Fades the surface: 0 is clear, 1 its own colour.</summary>
    protected abstract void SetAlpha(float alpha);

    protected void ResetModelPart()
    {
        if (!modelPart.Exists())
            return;
        (modelPart.LocalPosition, modelPart.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        SetAlpha(0);
        modelPart.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => ListenWhileRunning<GameCameraCutEventArgs>(OnGameCameraCut);

    private void OnGameCameraCut(GameCameraCutEventArgs cut)
    {
        // A cut during the fade in is taken too: Blank is skipped and the fade out starts from
        // full colour.
        if (cut is not { IfOpenBlank: false }
            || currentState is not (TriggerState.TransparentToBlank or TriggerState.Blank))
            return;
        // Brought into the parent's space, as both fades compare RoleGridZ with a local z.
        localCollidePos = Transform.Parent?.ToLocalPoint(cut.CollidePosition) ?? cut.CollidePosition;
        currentState = TriggerState.BlankToTransparent;
    }

    private void FollowCameraMove()
    {
        if (!modelPart.Exists() || CameraController.theCamera?.m_Camera is not { } camera)
            return;
        modelPart.Angles = camera.Angles;
        modelPart.Position = camera.Position + data.DeltaPos;
    }

    /// <summary>
    /// With the trigger at local z 10 and BlankSpeed 4, a role at 13 gives 0.75; beyond 14 it
    /// passes 1, and short of 10 it is negative, which the subclasses clamp. A BlankSpeed of 0
    /// gives 0, so the fade stays at its start.
    /// </summary>
    private float GetTransparentToBlankPercent() =>
        data.BlankSpeed == 0 ? 0 : (RoleGridZ - Transform.LocalPosition.Z) / data.BlankSpeed;

    private float GetBlankToTransparentPercent() =>
        data.BlankSpeed == 0 ? 0 : (RoleGridZ - localCollidePos.Z) / data.BlankSpeed;

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>True for the trigger that owns and fades the surface; false for the one that ends its blank.</summary>
        public bool IfOpenBlank;

        /// <summary>The length of track over which a fade runs its course.</summary>
        public float BlankSpeed;

        /// <summary>Where the surface sits from the camera, in world axes.</summary>
        public Vector3 DeltaPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfOpenBlank);
            bytes.Field(ref BlankSpeed);
            bytes.Field(ref DeltaPos);
        }
    }
}
