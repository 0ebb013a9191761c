/*
 * Records what game elements ask of a role, so that a test can check the calls and their order
 * without real movement or animation. Most overrides only append a short text to one shared list,
 * which grows until the test clears it. A few also keep state that later calls build on: the
 * vehicle, the dancer, the chest flag, the finish state and the last path. Two hooks let a test
 * answer the steering question and react to a crash.
 */
using VL2;

namespace Veloria.Tests;

/// <summary>A role that stands where it is put and notes the calls of elements.</summary>
public sealed class PuppetRole : BaseRole
{
    public List<string> Calls { get; } = [];

    public Action? Crashed { get; set; }

    /// <summary>Asked by the rides that roll with the steering, every frame that they carry the role.</summary>
    public Func<bool>? InBoatStandRoll { get; set; }

    /// <summary>
    /// Without a hook the answer is false.
    /// </summary>
    public override bool IfPlayBoatStandRoll() => InBoatStandRoll?.Invoke() ?? false;

    /// <summary>
    /// The first vehicle stays: another one added before a departure is ignored.
    /// </summary>
    public override void AddVehicle(BaseVehicle vehicle) => CurrentVehicle ??= vehicle;

    public override void DepartVehicle(bool ifDestroy)
    {
        // The vehicle is told while it is still the current one; the reference is cleared only
        // afterwards.
        CurrentVehicle?.DepartFromBall(this, ifDestroy);
        CurrentVehicle = null;
    }

    /// <summary>
    /// Only the z of the end point is noted: an end at z 12 and a height of 3 without a trail give
    /// the jump type, then " to 12, 3 high, no trail".
    /// </summary>
    public override void CallBeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true) =>
        Calls.Add($"{jType} to {endPos.Z}, {heightY} high{(isShowTrail ? "" : ", no trail")}");

    public override void CallEndJump(float tileY, bool ifContinue = false) => Calls.Add(ifContinue ? "go on" : "land");

    public override void CallEndDrop(float tileY) => Calls.Add("end drop");

    public override void CallBeginDrop(Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY) =>
        Calls.Add($"drop to {endPos.Z}, {heightY} down");

    public override void CrashBall()
    {
        Calls.Add("crash");
        // Runs after the note, so whatever the handler adds to the list follows "crash".
        Crashed?.Invoke();
    }

    public override void ChangeToWin(Vector3 pos)
    {
        Calls.Add("win");
        CurrentState = BallState.Finish;
    }

    public override void GainTreasureChest(bool ifGain)
    {
        IfHaveTreasureChest = ifGain;
        Calls.Add(ifGain ? "gain chest" : "lose chest");
    }

    /// <summary>
    /// Notes the call but leaves the chest flag as it was.
    /// </summary>
    public override void ForceShowTreasureChest(bool ifShow) => Calls.Add(ifShow ? "show chest" : "hide chest");

    public override void TriggerRolePlayAnim(AnimType animType, bool ifForce = true) =>
        Calls.Add($"play {animType}{(ifForce ? ", forced" : "")}");

    public override void CombineDancer(IDanceCombine dancer, bool ifTogether)
    {
        CurrentDancer = dancer;
        Calls.Add(ifTogether ? "hold dancer" : "take dancer");
    }

    public override void SeparateDancer(IDanceCombine dancer, bool ifClearRef)
    {
        // With no dancer held nothing is noted, so a repeated release leaves a single entry.
        if (CurrentDancer is null)
            return;
        // Unless the reference is cleared, the dancer stays current and still receives later
        // dances.
        CurrentDancer = ifClearRef ? null : CurrentDancer;
        Calls.Add(ifClearRef ? "release dancer" : "let go of dancer");
    }

    /// <summary>
    /// Passed on to the dancer without a note; does nothing when none is held.
    /// </summary>
    public override void DanceTogether(int danceType) => CurrentDancer?.OnDanceTogether(danceType);

    /// <summary>The last path handed over, whichever of the three kinds it was.</summary>
    public object? Path { get; private set; }

    public override void CallChangeToPathToMove(
        PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData pathData, int triggerIndex, int pathPointIndex = 0) =>
        TakePath(pathData, "height", triggerIndex, pathPointIndex);

    public override void CallChangeToPathToMoveLerp(
        PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData pathData, int triggerIndex,
        int pathPointIndex = 0) => TakePath(pathData, "glide", triggerIndex, pathPointIndex);

    public override void CallChangeToPathToMoveFixed(
        PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData pathData, int triggerIndex,
        int pathPointIndex = 0) => TakePath(pathData, "fixed", triggerIndex, pathPointIndex);

    public override void ChangeToMove() => Calls.Add("run");

    // A model to carry a vehicle, and a body to sit on one.
    protected override void OnCreate()
    {
        base.OnCreate();
        ballModelObj = new SceneObject("model", Transform);
        // The body hangs under the model, so it follows whatever moves the model.
        ballRoleObj = new SceneObject("body", ballModelObj.Transform);
    }

    public override void ForceShowCoverFace(bool ifShow) => Calls.Add(ifShow ? "cover on" : "cover off");

    public override void RoleRegisterListener() { }

    public override void RoleUnregisterListener() { }

    public override void OnDestroyLocal() { }

    public override RebirthRoleData GetRebirthData(Transform rebirthBox) => new();

    /// <summary>
    /// Index 2 from point 0 of a lerp path is noted as "glide path of 2 from 0".
    /// </summary>
    private void TakePath(object path, string kind, int triggerIndex, int pathPointIndex)
    {
        Path = path;
        Calls.Add($"{kind} path of {triggerIndex} from {pathPointIndex}");
    }
}
