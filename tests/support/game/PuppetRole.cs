using VL2;

namespace Veloria.Tests;

/// <summary>A role that stands where it is put and notes the calls of elements.</summary>
public sealed class PuppetRole : BaseRole
{
    public List<string> Calls { get; } = [];

    public override void CallBeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true) =>
        Calls.Add($"{jType} to {endPos.Z}, {heightY} high{(isShowTrail ? "" : ", no trail")}");

    public override void CallEndJump(float tileY, bool ifContinue = false) => Calls.Add(ifContinue ? "go on" : "land");

    public override void CallEndDrop(float tileY) => Calls.Add("end drop");

    public override void CallBeginDrop(Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY) =>
        Calls.Add($"drop to {endPos.Z}, {heightY} down");

    public override void CrashBall() => Calls.Add("crash");

    public override void ChangeToWin(Vector3 pos)
    {
        Calls.Add("win");
        CurrentState = BallState.Finish;
    }

    public override void RoleRegisterListener() { }

    public override void RoleUnregisterListener() { }

    public override void OnDestroyLocal() { }

    public override RebirthRoleData GetRebirthData(Transform rebirthBox) => new();
}
