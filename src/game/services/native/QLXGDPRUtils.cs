namespace VL2;

/// <summary>The player's answer to the consent dialog.</summary>
public sealed class GDPREventArgs(bool agreed) : System.EventArgs
{
    public bool Agreed { get; } = agreed;
}

/// <summary>Asks the consent SDK whether consent rules apply, and what the player has agreed to.</summary>
public sealed class QLXGDPRUtils : MonoSingleton<QLXGDPRUtils>
{
    public const string gameObjectName = nameof(QLXGDPRUtils);

    private static readonly NativeClass Controller = new("com.quillix.policy.gdpr.GDPRController");

    public event Action<GDPREventArgs>? OnGDPRCallback;

    public static QLXGDPRUtils Instance => Instacne;

    /// <summary>Makes sure that the SDK's messages have a receiver.</summary>
    public static void Initialize()
    {
        if (Scenes.FindObject(gameObjectName) is not null)
            return;
        Log.Debug("Initialize QLXGDPRUtils");
        new SceneObject(gameObjectName).AddComponent<QLXGDPRUtils>();
    }

    public override void Init()
    {
        Log.Debug("QLXGDPRUtils Init()");
        Controller.Call("showGDPRDialog", NativeClass.Activity, Name);
    }

    public bool checkIsGDPREnforcedCountry() =>
        Controller.Ask(nameof(checkIsGDPREnforcedCountry), false, NativeClass.Activity);

    public bool checkIfGDPRAgreedAdStayInformed() =>
        Controller.Ask(nameof(checkIfGDPRAgreedAdStayInformed), false, NativeClass.Activity);

    public void setGDPRAgreedAdStayInformed(bool isAgreed) =>
        Controller.Call(nameof(setGDPRAgreedAdStayInformed), NativeClass.Activity, isAgreed);

    /// <summary>Called by the SDK, by name.</summary>
    public void onGDPRAgree(string text)
    {
        Log.Debug($"onGDPRAgree: {text}");
        OnGDPRCallback?.Invoke(new(string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>Called by the SDK, by name.</summary>
    public void doReport(string json) => Log.Debug($"doReport: {json}");
}
