namespace VL2;

/// <summary>The triggers and parameters of the home scene's state machines.</summary>
public static class StageTrigger
{
    public const string SelectLevel = "SelectLevel";
    public const string BackToMain = "BackToMain";
    public const string EnterLevel = "EnterLevel";
    public const string MIUpgrade = "MIUpgrade";
    public const string MIUpgradeBack = "MIUpgradeBack";
    public const string PlayerUpgradeFormOpen = "PlayerUpgradeFormOpen";
    public const string PlayerUpgradeFormClose = "PlayerUpgradeFormClose";
    public const string LevelUpgrade = "LevelUpgrade";
    public const string StarUpgrade = "StarUpgrade";
    public const string StarUpgrade1 = "StarUpgrade1";
    public const string StarUpgrade2 = "StarUpgrade2";
    public const string RoleIn = "RoleIn";
    public const string Magic = "Magic";
    public const string In = "In";

    /// <summary>The number by which a performer's pace is multiplied.</summary>
    public const string Multi = "Multi";

    /// <summary>Sets a trigger, and logs it under the name of the component that asked.</summary>
    internal static void Send(Component sender, StateAnimator? animator, string trigger)
    {
        animator.OrNull()?.SetTrigger(trigger);
        Log.Info($"{sender.Name}----->{trigger}");
    }
}
