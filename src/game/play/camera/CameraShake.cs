namespace VL2;

/// <summary>Bobs its node up and down for a moment: the stronger the shake, the longer and the wider.</summary>
public sealed class CameraShake : Component
{
    /// <summary>Seconds at strength 1.</summary>
    public const float shakeTimeMax = 1;

    /// <summary>Cycles in one shake.</summary>
    public const float CameraShakesMax = 7;

    /// <summary>The greatest step in a 60th of a second at strength 1; a frame steps in proportion to its length.</summary>
    public const float CameraShakeForceMax = 0.5f;

    public const float EnemyLaserShakeForce = 0.8f;
    public const float BallDeathShakeForce = 0.5f, EnemyCrusherShakeForce = 0.5f, EnemyPounderShakeForce = 0.5f;

    // Seconds, the length of frame for which the steps are given. The node's offset, a sum of steps, is then as deep at
    // any frame rate.
    private const float StepFrame = 1f / 60;

    private static WorldLocal<CameraShake> s_shaker;

    // What a new shake has to beat: the strength at first, then the share of the time that is left.
    private float shakePercent;

    private float shakePercentStarting;
    private float shakeTimer, shakeTimerStarting;
    private float _step;

    public static bool isShaking => s_shaker.Value is { shakeTimer: > 0 };

    /// <summary>The height that the latest frame of shaking added.</summary>
    public static float shakeAmmount => s_shaker.Value?._step ?? 0;

    public static void ShakeCamera(float shakeForcePercent, bool posteffect_shake = false)
    {
        if (s_shaker.Value is not { } shaker || shakeForcePercent <= shaker.shakePercent)
            return;

        shaker.shakePercent = shaker.shakePercentStarting = shakeForcePercent;
        shaker.shakeTimer = shaker.shakeTimerStarting = shakeForcePercent * shakeTimeMax;
    }

    public static void ResetShakeCamra()
    {
        if (s_shaker.Value is { } shaker)
            shaker.shakeTimer = shaker.shakePercent = 0;
    }

    protected override void OnCreate() => s_shaker.Value = this;

    protected override void OnFrame()
    {
        if (shakeTimer <= 0 || GameController.Instance?.M_gameState == GAMESTATE.Pause)
            return;

        shakeTimer = MathF.Max(shakeTimer - Clock.SmoothDelta, 0);
        shakePercent = shakeTimer / shakeTimerStarting;
        _step = MathF.Sin(MathF.Tau * CameraShakesMax * shakePercent) * CameraShakeForceMax * shakePercentStarting
            * (Clock.SmoothDelta / StepFrame);
        Transform.AddLocalPositionY(_step);
    }
}
