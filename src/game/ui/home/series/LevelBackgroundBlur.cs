namespace VL2;

/// <summary>Eases the masked blur of a series' backdrop in and out along a curve.</summary>
public sealed class LevelBackgroundBlur : Component
{
    private const int MinKeyFrameNum = 2;
    private const string ShaderName = "CustomShader/UI/BackGroudWitMask";
    private const string EnableMaskPropertyName = "_EnableMask";
    private const string MaskIntensityPropertyName = "_Intensity";

    [Serialized] private Material? _material;
    [Serialized] private Curve? _dragIntensityCurve;

    private float _time;
    private float _duration;

    private bool CanBlur =>
        _dragIntensityCurve?.Keys.Length >= MinKeyFrameNum && _material.OrNull()?.Shader.Name == ShaderName;

    public void Enable()
    {
        if (!CanBlur)
        {
            Enabled = false;
            return;
        }

        (_time, _duration) = (_dragIntensityCurve!.Keys[^1].Time, 0);
        StopRoutines();
        StartRoutine(EaseIn());
    }

    /// <summary>Eases out from wherever the blur stands.</summary>
    public void Disable()
    {
        StopRoutines();
        if (CanBlur)
            StartRoutine(EaseOut());
    }

    protected override void OnDestroy() => _material.OrNull()?.SetInt(EnableMaskPropertyName, 0);

    private IEnumerator EaseIn()
    {
        _material!.SetInt(EnableMaskPropertyName, 1);
        while (_duration <= _time)
        {
            ShowIntensity();
            _duration += Clock.Delta;
            yield return null;
        }

        _duration = _time;
        ShowIntensity();
    }

    private IEnumerator EaseOut()
    {
        while (_duration > 0)
        {
            ShowIntensity();
            _duration -= Clock.Delta;
            yield return null;
        }

        _duration = 0;
        ShowIntensity();
        _material!.SetInt(EnableMaskPropertyName, 0);
    }

    private void ShowIntensity() =>
        _material!.SetFloat(MaskIntensityPropertyName, _dragIntensityCurve!.Evaluate(_duration));
}
