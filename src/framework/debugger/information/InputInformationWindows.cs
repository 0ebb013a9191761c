/*
 * Draws the input pages of the debugger: pointer and text entry, touches, acceleration, and two
 * sensors that can be switched. Live values are polled on each draw from Input and from
 * UIInputModule.UIInput, which may be null, so rows that use the latter have a fallback. The
 * static string helpers turn touches and accelerations into text independently of the system's
 * culture. The gyroscope and compass pages share the flag and buttons of SensorInformationWindow.
 */
using System.Globalization;

namespace Foundation;

/// <summary>The pointer, keys and text entry, as the widgets read them.</summary>
public sealed class InputSummaryInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow() => DrawSection("<b>Input Summary Information</b>", () =>
    {
        var pointer = Input.PointerPosition;
        var source = UIInputModule.UIInput;
        DrawItem("Back Button Leaves App:", false);
        DrawItem("Device Orientation:", "Portrait");
        DrawItem("Mouse Present:", true);
        // The pointer is widened with a Z of 0 and shown to one decimal, so (12.34, 5) reads
        // "(12.3, 5.0, 0.0)".
        DrawItem("Mouse Position:", new Vector3(pointer, 0));
        DrawItem("Mouse Scroll Delta:", new Vector2(0, Input.Wheel));
        DrawItem("Any Key:", Input.PointerHeld);
        DrawItem("Any Key Down:", Input.PointerPressed);
        DrawItem("Input String:", "");
        DrawItem("IME Is Selected:", false);
        // Without an input source the row shows the enum's zero value.
        DrawItem("IME Composition Mode:", (source?.CompositionMode ?? default(CompositionMode)).ToString());
        DrawItem("Compensate Sensors:", true);
        DrawItem("Composition Cursor Position:", source?.CompositionCursor ?? Vector2.Zero);
        DrawItem("Composition String:", source?.CompositionString ?? "");
    });
}

/// <summary>The touches of this frame; the pointer counts as one while it is down.</summary>
public sealed class InputTouchInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// Just the position is taken from the touch, and it fills both the first and the third field;
    /// the others are constants. A touch at (10, 20) reads "(10.0, 20.0), (0.0, 0.0), (10.0, 20.0),
    /// 0, Stationary".
    /// </summary>
    public static string GetTouchString(Touch touch) => string.Format(CultureInfo.InvariantCulture,
        "{0}, {1}, {2}, {3}, {4}", Invariant(touch.Position), Invariant(Vector2.Zero), Invariant(touch.Position),
        Invariant(0f), "Stationary");

    public static string GetTouchesString(IEnumerable<Touch> touches) => string.Join("; ", touches.Select(GetTouchString));

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Input Touch Information</b>", () =>
    {
        var source = UIInputModule.UIInput;
        int count = source?.TouchCount ?? 0;
        DrawItem("Touch Supported:", true);
        DrawItem("Touch Pressure Supported:", false);
        DrawItem("Stylus Touch Supported:", false);
        DrawItem("Simulate Mouse With Touches:", true);
        DrawItem("Multi Touch Enabled:", App.State.MultiTouch);
        DrawItem("Touch Count:", count);
        // The null-forgiving source is sound because a missing source makes count 0, so the lambda
        // never runs and the row is empty.
        DrawItem("Touches:", GetTouchesString(Enumerable.Range(0, count).Select(index => source!.GetTouch(index))));
    });
}

/// <summary>The accelerometer; a desktop has none, so it reads still.</summary>
public sealed class InputAccelerationInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// The invariant culture keeps the decimal point apart from the commas between fields: (0,
    /// -9.81, 0) with 0.02 reads "(0.0, -9.8, 0.0), 0.02".
    /// </summary>
    public static string GetAccelerationEventString(Vector3 acceleration, float deltaTime) => string.Format(
        CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1}), {3}", acceleration.X, acceleration.Y, acceleration.Z,
        Invariant(deltaTime));

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Input Acceleration Information</b>", () =>
    {
        DrawItem("Acceleration:", Vector3.Zero);
        DrawItem("Acceleration Event Count:", 0);
        DrawItem("Acceleration Events:", "");
    });
}

/// <summary>A motion sensor that can be switched on and off from its page.</summary>
public abstract class SensorInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// Starts false and lasts as long as the page object; it is not saved here.
    /// </summary>
    public bool Enabled { get; protected set; }

    /// <summary>
    /// Call this before drawing the "Enabled:" row, as both sensor pages do, so that a press shows
    /// in the same pass.
    /// </summary>
    protected void DrawSwitch()
    {
        Gui.BeginHorizontal();
        if (Gui.Button("Enable", height: 30))
            Enabled = true;
        if (Gui.Button("Disable", height: 30))
            Enabled = false;
        Gui.EndHorizontal();
    }
}

/// <summary>
/// The readings are constant zeros, so the switch changes just the "Enabled:" row.
/// </summary>
public sealed class InputGyroscopeInformationWindow : SensorInformationWindow
{
    protected override void OnDrawScrollableWindow() => DrawSection("<b>Input Gyroscope Information</b>", () =>
    {
        DrawSwitch();
        DrawItem("Enabled:", Enabled);
        DrawItem("Update Interval:", 0f);
        DrawItem("Attitude:", Vector3.Zero);
        DrawItem("Gravity:", Vector3.Zero);
        DrawItem("Rotation Rate:", Vector3.Zero);
        DrawItem("Rotation Rate Unbiased:", Vector3.Zero);
        DrawItem("User Acceleration:", Vector3.Zero);
    });
}

public sealed class InputCompassInformationWindow : SensorInformationWindow
{
    protected override void OnDrawScrollableWindow() => DrawSection("<b>Input Compass Information</b>", () =>
    {
        DrawSwitch();
        DrawItem("Enabled:", Enabled);
        DrawItem("Heading Accuracy:", 0f);
        DrawItem("Magnetic Heading:", 0f);
        DrawItem("Raw Vector:", Vector3.Zero);
        // DrawItem has no overload for double, so the value is turned into text first.
        DrawItem("Timestamp:", 0d.ToString(CultureInfo.InvariantCulture));
        DrawItem("True Heading:", 0f);
    });
}
