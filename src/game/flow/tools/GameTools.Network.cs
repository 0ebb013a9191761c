namespace VL2;

public sealed partial class GameTools
{
    public bool HasInternet() => Device.Reachability != Reachability.None;

    /// <summary>Despite its name, true exactly when there is no network.</summary>
    public bool IsNetWorkReachable() => !HasInternet();
}
