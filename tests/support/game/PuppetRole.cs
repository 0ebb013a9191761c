using VL2;

namespace Veloria.Tests;

/// <summary>A role that stands where it is put and notes the calls of elements.</summary>
public sealed class PuppetRole : BaseRole
{
    public List<string> Calls { get; } = [];

    public override void AddVehicle(BaseVehicle vehicle) => CurrentVehicle ??= vehicle;

    public override void DepartVehicle(bool ifDestroy)
    {
        CurrentVehicle?.DepartFromBall(this, ifDestroy);
        CurrentVehicle = null;
    }

    public override void CallBeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true) =>
        Calls.Add($"{jType} to {endPos.Z}, {heightY} high{(isShowTrail ? "" : ", no trail")}");

    public override void CallEndJump(float tileY, bool ifContinue = false) => Calls.Add(ifContinue ? "go on" : "land");

    public override void CallEndDrop(float tileY) => Calls.Add("end drop");

    public override void ChangeToWin(Vector3 pos)
    {
        Calls.Add("win");
        CurrentState = BallState.Finish;
    }

    // A model to carry a vehicle, and a body to sit on one.
    protected override void OnCreate()
    {
        base.OnCreate();
        ballModelObj = new SceneObject("model", Transform);
        ballRoleObj = new SceneObject("body", ballModelObj.Transform);
    }

    public override void RoleRegisterListener() { }

    public override void RoleUnregisterListener() { }

    public override void OnDestroyLocal() { }

    public override RebirthRoleData GetRebirthData(Transform rebirthBox) => new();
}
