/*
 * Calls methods of one platform class by name, with a wrapper for each result type. All of them go
 * through Ask, which gives the wrapper's neutral value when calls are switched off, when nobody
 * answers or when the answer has another type.
 */
namespace VL2;

/// <summary>Typed calls to the game's utility object on the platform's side.</summary>
public sealed class NativeUtils : Singleton<NativeUtils>
{
    internal const string OpenFeedbackMethod = "openFeedbackView";

    private readonly NativeClass m_AndroidObject = new("com.ocelon.vl2.util.NativeUtil");

    public bool IsEnable { get; set; } = true;

    public bool Call_bool(string method, params object?[] arguments) => Ask(method, false, arguments);

    public string Call_string(string method, params object?[] arguments) => Ask(method, "", arguments);

    /// <summary>
    /// Here the neutral value is -1, not 0. The type must match exactly: a platform method that
    /// answers with the int 5 does not count as a long, so the result is -1.
    /// </summary>
    public long Call_long(string method, params object?[] arguments) => Ask(method, -1L, arguments);

    public int Call_int(string method, params object?[] arguments) => Ask(method, 0, arguments);

    public float Call_float(string method, params object?[] arguments) => Ask(method, 0f, arguments);

    public void Call(string method, params object?[] arguments) => Ask<object?>(method, null, arguments);

    public void CallSpec(string method, params object?[] arguments) => Call(method, arguments);

    public void OpenFeedbackView() => Call(OpenFeedbackMethod, Settings.Get("feedbackPage", ""));

    /// <summary>
    /// While IsEnable is false the platform is not reached at all, which holds for calls without a
    /// result too.
    /// </summary>
    private T Ask<T>(string method, T neutral, object?[] arguments) =>
        IsEnable ? m_AndroidObject.Ask(method, neutral, arguments) : neutral;
}
