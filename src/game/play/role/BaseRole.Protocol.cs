/*
 * Gives each request that can be made of a role a default that does nothing or returns a neutral
 * value, so a concrete role overrides just what it supports. Four members are abstract and have to
 * be written by each concrete role. Initialize and InitializeByRole both end in GoLive, which
 * makes the role the live one in theBall and then registers its listeners, while DevInitialize
 * only registers them. An override that replaces one of these without calling the base has to do
 * that work itself.
 */
using BlendedPath = VL2.PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData;
using FixedPath = VL2.PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData;
using HeightPath = VL2.PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData;

namespace VL2;

// What the game and its elements may ask of any role. A role overrides what it can do.
public abstract partial class BaseRole
{
    /// <summary>
    /// Stays true even for a role that keeps the default writers below, which give an empty text
    /// and null bytes.
    /// </summary>
    public virtual bool IsRecordOriginRebirth => true;

    /// <summary>
    /// Called from the base initialisers, so it runs before whatever an override of Initialize does
    /// after its call to the base. It must not rely on fields set there.
    /// </summary>
    public abstract void RoleRegisterListener();
    public abstract void RoleUnregisterListener();
    public abstract void OnDestroyLocal();
    public abstract RebirthRoleData GetRebirthData(Transform rebirthBox);

    /// <summary>
    /// The parent and the two positions are not used here; placing the role is left to the
    /// override.
    /// </summary>
    public virtual void Initialize(Transform parent, Vector3 startLocalPos, Vector3 restartLocalPos) => GoLive();

    /// <summary>Takes over from another role in the middle of a run.</summary>
    public virtual void InitializeByRole(BaseRole oriRole) => GoLive();

    /// <summary>Places the role without a level, and without making it the live one.</summary>
    public virtual void DevInitialize(Transform parent, Vector3 startLocalPos, Vector3 restartLocalPos) =>
        RoleRegisterListener();

    /// <summary>
    /// An override that does not call the base leaves SlideSpeed at its earlier value.
    /// </summary>
    public virtual void ResetInputParam(float speed) => SlideSpeed = speed;
    public virtual void ChangeInputType(InputType inputType) => currentInputType = inputType;

    /// <summary>
    /// Both flags are overwritten together, so a call with true and false also clears an
    /// IfPlayRoleEff set before.
    /// </summary>
    public virtual void SetSpecialDieFlag(bool ifTreeKill, bool ifPlayRoleEff) =>
        (IfSpecialDie, IfPlayRoleEff) = (ifTreeKill, ifPlayRoleEff);

    /// <summary>
    /// The target comes back as it was given, without a limit or smoothing: MoveX(3) returns 3. A
    /// role with bounds has to apply them in its override.
    /// </summary>
    public virtual float MoveX(float targetX) => targetX;
    public virtual float GetMoveXParam(float targetX) => targetX;
    public virtual float Jumping() => 0;
    public virtual float GetJumpPercent() => 0;
    public virtual bool IfPlayBoatStandRoll() => false;

    public virtual void RoleConstruct() { }
    public virtual void PreInitialize() { }
    public virtual void OnUnloadLocal() { }
    public virtual void SetEmissionInfo(
        bool ifEmission, float delayTime, float emissionTime, float beginEmission, float endEmission)
    {
    }
    public virtual void SetBeginEmission() { }
    public virtual void SetEndEmission() { }
    public virtual void ResetBall() { }
    /// <summary>
    /// Takes the checkpoint that restarts a run with its opening. Revive snapshots come in through
    /// the OriginRebirth methods further down.
    /// </summary>
    public virtual void ResetBySavePointInfo(RebirthBoxData savePoint) { }
    public virtual void ChangeRuntimeAnimatorControllerByIndex(int index, bool ifPlay) { }
    public virtual void ChangeRoleSkinByIndex(int index) { }
    public virtual void InitProgress() { }

    /// <summary>
    /// The checkpoint is null when the caller names none, so an override has to handle a start
    /// without one.
    /// </summary>
    public virtual void StartBall(RebirthBoxData? savePoint = null) { }
    public virtual void ChangeToStartAnim() { }
    public virtual void ChangeToCutscene() { }
    public virtual void ChangeToMove() { }
    public virtual void ChangeToSwingingRope(SwingingRipeData data) { }
    public virtual void ChangeToFly() { }
    public virtual void ChangeToGlide() { }
    public virtual void ChangeToFloat() { }
    public virtual void ChangeToWin(Vector3 pos) { }
    public virtual void CrashBall() { }
    public virtual void SpecialCrashBall(Vector3 diePos, bool ifMoveCamera) { }
    public virtual void BeginDropDie() { }

    /// <summary>
    /// This does not lead to BeginJump, though the parameters are the same: neither base method
    /// calls the other, so a role that wants one to bring about the other has to link them in its
    /// override. The same holds for CallBeginDrop and BeginDrop.
    /// </summary>
    public virtual void CallBeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true)
    {
    }
    public virtual void CallEndJump(float tileY, bool ifContinue = false) { }
    public virtual void CallBeginDrop(Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY) { }
    public virtual void CallEndDrop(float tileY) { }
    public virtual void BeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true)
    {
    }
    public virtual void BeginDrop(Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY) { }
    public virtual void Dropping() { }
    public virtual void ResetPosY(float tileY) { }

    /// <summary>
    /// The three kinds of path have separate data types and separate methods. The Call forms also
    /// take a trigger index, which the ChangeTo forms have no parameter for, so a role that needs
    /// it later has to keep it here. Leaving out the point index starts at point 0.
    /// </summary>
    public virtual void CallChangeToPathToMove(HeightPath pathData, int triggerIndex, int pathPointIndex = 0) { }
    public virtual void CallChangeToPathToMoveLerp(BlendedPath pathData, int triggerIndex, int pathPointIndex = 0) { }
    public virtual void CallChangeToPathToMoveFixed(FixedPath pathData, int triggerIndex, int pathPointIndex = 0) { }
    public virtual void ChangeToPathToMove(HeightPath pathData, int pathPointIndex) { }
    public virtual void ChangeToPathToMoveLerp(BlendedPath pathData, int pathPointIndex) { }
    public virtual void ChangeToPathToMoveFixed(FixedPath pathData, int pathPointIndex) { }

    public virtual void FlyMove(Vector2 deltaPos) { }
    public virtual void ResetTurning(float horizonDegree) { }
    public virtual void ReleaseHandByWind() { }
    public virtual void MoveForward() { }
    public virtual void UpdateForceMove() { }
    public virtual void UpdateDizziness() { }
    public virtual void UpdateDebugMove() { }

    public virtual void OnTileEnter(BaseTile tile) { }
    public virtual void OnTileExit(BaseTile tile) { }
    public virtual void UpdateResetTileList() { }
    public virtual void AddVehicle(BaseVehicle vehicle) { }
    public virtual void DepartVehicle(bool ifDestroy) { }
    public virtual void DepartFromPet() { }
    public virtual void GainTreasureChest(bool ifGain) { }
    public virtual void ForceShowTreasureChest(bool ifShow) { }
    public virtual void ForceShowCoverFace(bool ifShow) { }
    public virtual void CombineDancer(IDanceCombine dancer, bool ifTogether) { }
    public virtual void SeparateDancer(IDanceCombine dancer, bool ifClearRef) { }
    public virtual void DanceTogether(int danceType) { }

    public virtual void RolePlayAnim(
        AnimType animType, int layerID = 0, float normalizedTime = 0, bool ifForce = false)
    {
    }
    /// <summary>
    /// Here ifForce is true when left out, but in RolePlayAnim it is false, so swapping one call
    /// for the other changes the behaviour unless the argument is given.
    /// </summary>
    public virtual void TriggerRolePlayAnim(AnimType animType, bool ifForce = true) { }
    public virtual void RoleStopAnim() { }
    public virtual void ResetAnimFlag() { }
    public virtual void MountEffect(Transform effect) { }
    public virtual void ShowRoleRender(bool ifShow) { }
    public virtual void BeginCloseTrail() { }
    public virtual void UpdateTrailEffect() { }

    /// <summary>
    /// The default drops the data. A role that overrides a writer below also needs the restoring
    /// methods of the same form, or what it wrote is ignored on a revive.
    /// </summary>
    public virtual void SetOriginRebirthData(object? dataInfo) { }
    public virtual void StartRunByOriginRebirthData(object? dataInfo) { }
    public virtual void SetOriginRebirthBsonData(byte[]? dataInfo) { }
    public virtual void StartRunByOriginRebirthBsonData(byte[]? dataInfo) { }
    /// <summary>
    /// Empty text and null bytes are also what the fields of SingleOriginRebirthSceneData start
    /// with, so a role without a snapshot leaves its piece looking unwritten.
    /// </summary>
    public virtual object GetOriginRebirthData(object? obj = null) => "";
    public virtual byte[]? GetOriginRebirthBsonData(object? obj = null) => null;

    private void GoLive()
    {
        // Set before registering, so that a RoleRegisterListener that reads theBall finds this
        // role and not the one before it. The earlier role's listeners are not removed here.
        theBall = this;
        RoleRegisterListener();
    }
}
