/*
 * Keeps one message screen that is made on first use and then hidden and shown again. OpenUpdating
 * finds or creates the screen and makes its form current, Close hides it for reuse, and Destory
 * removes it altogether.
 */
namespace VL2;

/// <summary>A built-in screen for one message about an update, which needs none of the content.</summary>
public sealed class UpdatingForm : Component
{
    private const string TemplatePath = "Builtin/UI/UpdatingForm";

    /// <summary>
    /// Outlives Close, unlike s_current, which is set only while the form is open.
    /// </summary>
    private static WorldLocal<SceneObject> s_screen;
    private static WorldLocal<UpdatingForm> s_current;

    [Serialized] private Text m_MessageText = null!;

    /// <summary>The screen while it is open.</summary>
    public static UpdatingForm? Current => s_current.Value;

    public object? UserData { get; private set; }

    public static bool OpenUpdating(object? userData = null)
    {
        if (Current is not null)
        {
            Log.Warning("The updating has been opened.");
            return false;
        }
        // If the template cannot be loaded this stays null, so the next call tries again.
        s_screen.Value ??= CreateScreen();
        s_current.Value = s_screen.Value?.GetComponent<UpdatingForm>();
        if (Current is { } form)
            return form.Open(userData);
        Log.Error("The updating form asset is invalid.");
        return false;
    }

    public static void Destory()
    {
        // Closing comes first, as it still uses the text and the object that are destroyed next.
        Current?.Close();
        s_screen.Value?.Destroy();
        s_screen.Value = null;
    }

    public bool Open(object? userData)
    {
        // SetText(null) puts up the standard tip before the screen becomes visible.
        UserData = userData;
        SetText(null);
        SceneObject.SetActive(true);
        return true;
    }

    /// <summary>Shows the message, or without one the standard tip.</summary>
    public void SetText(string? message) => m_MessageText.Content =
        string.IsNullOrEmpty(message) ? Mod.Localization.Get("CheckVersion.Tips") ?? "" : message;

    public void Close()
    {
        (m_MessageText.Content, UserData) = ("", null);
        SceneObject.SetActive(false);
        s_current.Value = null;
    }

    private static SceneObject? CreateScreen()
    {
        var screen = BuiltIn.Load<SceneObject>(TemplatePath)?.Instantiate(Vector3.Zero, Quaternion.Identity);
        // Without this the screen would go down with the scene in which it was made.
        screen?.KeepAcrossScenes();
        return screen;
    }
}
