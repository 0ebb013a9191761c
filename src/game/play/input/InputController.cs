namespace VL2;

/// <summary>Turns the player's drag into a place on the track to steer for, or into a step of the free move.</summary>
/// <remarks>
/// Wherever the finger comes down stands for the centre line. While it moves, that reference drifts to the middle of
/// the screen, so that in time its place on the screen is the role's place on the track.
/// </remarks>
public sealed partial class InputController : Component, IOriginRebirth<RD_Input_DATA>
{
    public const float DEFAULT_NORMALIZE_SPEED = 2;
    public const float DEFAULT_SENSITIVITY = 1.2f;

    /// <summary>The movement, in pixels, from which the reference drifts.</summary>
    public const float InputMargin = 0.001f;

    /// <summary>The distance, in pixels, from which the reference snaps to the middle.</summary>
    public const float OffsetMargin = 1;

    private const float RoadWidth = 5;
    private const float ScreenMiddle = Screen.Width / 2f;
    private const int SampleCount = 3;

    private static WorldLocal<InputController> s_instance;
    private static WorldLocal<Values> s_values;

    /// <summary>World units of free move for a pixel.</summary>
    public float MoveRangeX = 0.005f, MoveRangeY = 0.005f;

    /// <summary>The longest step of free move in one frame.</summary>
    public float MoveLimitX = 0.5f, MoveLimitY = 0.5f;

    private readonly FloatBuffer lastPosition = new(SampleCount);
    private readonly FloatBuffer freeLastPosX = new(SampleCount), freeLastPosY = new(SampleCount);

    public static InputController? instance => s_instance.Value;

    /// <summary>The steering target in units right of the centre line; exactly 0 means no steering.</summary>
    public static float InputPercent { get => Shared.Target; set => Shared.Target = value; }

    /// <summary>Pixels between the pointer and the average of its last samples.</summary>
    public static float InputDeltaMovement { get => Shared.Movement; set => Shared.Movement = value; }

    /// <summary>This frame's step of free move.</summary>
    public static Vector2 FreeOffset { get => Shared.FreeStep; set => Shared.FreeStep = value; }

    public static bool IfInputEnable { get => Shared.IsEnabled; set => Shared.IsEnabled = value; }

    public static bool IfInputPause { get => Shared.IsPaused; set => Shared.IsPaused = value; }

    /// <summary>The drift of the reference, in tenths of the screen's width a second.</summary>
    public static float NormalizeSpeed { get => Shared.Drift; set => Shared.Drift = value; }

    /// <summary>The screen's width spans the road this many times, plus one.</summary>
    public static float Sensitivity { get => Shared.Sensitivity; set => Shared.Sensitivity = value; }

    /// <summary>Pixels from the middle of the screen to the point that stands for the centre line.</summary>
    public float inputOffset { get; private set; }

    /// <summary>The pointer in pixels; zero when it is wildly off the screen.</summary>
    public Vector3 InputPosition
    {
        get
        {
            var pointer = Input.PointerPosition;
            if (MathF.Abs(pointer.X) <= 2 * Screen.Width && MathF.Abs(pointer.Y) <= 2 * Screen.Height)
                return pointer.WithZ(0);
            Log.Warning($"Input Invalid: {pointer}");
            return Vector3.Zero;
        }
    }

    private static Values Shared => s_values.Value ??= new();

    public void InputUpdate()
    {
        HorizonInputUpdate();
        FreeInputUpdate();
    }

    public void HorizonInputUpdate()
    {
        if (Input.PointerPressed)
        {
            var x = InputPosition.X;
            inputOffset = lastPosition.IsEmpty ? x - ScreenMiddle : x - lastPosition.Value + inputOffset;
            lastPosition.Reset(x);
            InputDeltaMovement = 0;
        }

        if (Input.PointerHeld)
            FollowDrag(InputPosition.X);

        if (Input.PointerReleased)
        {
            lastPosition.Clear();
            InputDeltaMovement = 0;
        }
    }

    public void FreeInputUpdate()
    {
        var pixels = Vector2.Zero;
        if (Input.PointerHeld)
        {
            var pointer = InputPosition;

            // A reset under a held finger leaves no samples either, and must not read as a drag from the corner.
            if (Input.PointerPressed || freeLastPosX.IsEmpty)
            {
                freeLastPosX.Reset(pointer.X);
                freeLastPosY.Reset(pointer.Y);
            }

            pixels = new(pointer.X - freeLastPosX.Average, pointer.Y - freeLastPosY.Average);
            freeLastPosX.Add(pointer.X);
            freeLastPosY.Add(pointer.Y);
        }

        if (Input.PointerReleased)
            ForgetFreeMove();

        var limit = new Vector2(MoveLimitX, MoveLimitY);
        FreeOffset = Vector2.Clamp(pixels * new Vector2(MoveRangeX, MoveRangeY), -limit, limit);
    }

    public void Reset()
    {
        FreeOffset = Vector2.Zero;
        ResetInputParam(DEFAULT_NORMALIZE_SPEED, DEFAULT_SENSITIVITY);
        EnableInput(true);
        IfInputPause = false;
    }

    public void ResetInputParam(float normSpeed, float sens) => (NormalizeSpeed, Sensitivity) = (normSpeed, sens);

    public void ResetInputPrivateParam()
    {
        inputOffset = 0;
        lastPosition.Clear();
        ForgetFreeMove();
    }

    public void EnableInput(bool ifEnable)
    {
        if (ifEnable)
            ForgetTouch();
        IfInputEnable = ifEnable;
    }

    public void PauseInput(bool ifPause)
    {
        if (!ifPause)
            ForgetTouch();
        IfInputPause = ifPause;
    }

    public bool IfEnableInput() => IfInputEnable;

    public bool IfPauseInput() => IfInputPause;

    protected override void OnCreate() => s_instance.Value = this;

    public RD_Input_DATA Capture() =>
        new() { NormalizeSpeed = NormalizeSpeed, Sensitivity = Sensitivity, IfInputDisable = !IfInputEnable };

    public void Restore(RD_Input_DATA saved) =>
        (NormalizeSpeed, Sensitivity, IfInputEnable) = (saved.NormalizeSpeed, saved.Sensitivity, !saved.IfInputDisable);

    private void FollowDrag(float x)
    {
        InputDeltaMovement = MathF.Abs(x - lastPosition.Average);
        if (InputDeltaMovement >= InputMargin)
        {
            var drift = NormalizeSpeed * (Screen.Width / 10f) * Clock.SmoothDelta;
            inputOffset = MathF.Abs(inputOffset) <= OffsetMargin ? 0 : Scalar.MoveTowards(inputOffset, 0, drift);
        }

        lastPosition.Add(x);
        InputPercent = RoadWidth * (Sensitivity + 1) * (x - ScreenMiddle - inputOffset) / Screen.Width;
    }

    private void ForgetTouch()
    {
        InputPercent = 0;
        ResetInputPrivateParam();
    }

    private void ForgetFreeMove()
    {
        freeLastPosX.Clear();
        freeLastPosY.Clear();
    }

    /// <summary>What outlives a level's controller.</summary>
    private sealed class Values
    {
        public float Target, Movement, Drift = DEFAULT_NORMALIZE_SPEED, Sensitivity = DEFAULT_SENSITIVITY;
        public Vector2 FreeStep;
        public bool IsEnabled = true, IsPaused;
    }
}

/// <summary>What a revive keeps of the input.</summary>
public sealed class RD_Input_DATA
{
    public float NormalizeSpeed, Sensitivity;
    public bool IfInputDisable;
}
