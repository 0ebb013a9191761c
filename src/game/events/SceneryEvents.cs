namespace VL2;

/// <summary>Switches to another world theme.</summary>
public sealed class GameWorldThemeChangeEventArgs : EventArgs<GameWorldThemeChangeEventArgs>
{
    public int ThemeIndex { get; set; }

    public GameWorldThemeChangeEventArgs Initialize(int themeIndex)
    {
        ThemeIndex = themeIndex;
        return this;
    }

    protected override void OnRecycle() => ThemeIndex = 0;
}

/// <summary>A theme effect starts or stops.</summary>
public sealed class ThemeEffectChangeEventArgs : EventArgs<ThemeEffectChangeEventArgs>
{
    public bool IfPlay { get; set; }
    public EffectName ThemeEffect { get; set; }

    public ThemeEffectChangeEventArgs Initialize(EffectName effectName, bool ifPlay)
    {
        ThemeEffect = effectName;
        IfPlay = ifPlay;
        return this;
    }

    protected override void OnRecycle() => (IfPlay, ThemeEffect) = (false, EffectName.RainEffect);
}

/// <summary>A point light switches on or off.</summary>
public sealed class PointLightChangeEventArgs : EventArgs<PointLightChangeEventArgs>
{
    public bool IfOpen { get; set; }

    public PointLightChangeEventArgs Initialize(bool ifOpen)
    {
        IfOpen = ifOpen;
        return this;
    }

    protected override void OnRecycle() => IfOpen = false;
}

/// <summary>The background changes.</summary>
public sealed class BackgroundChangeEventArgs : EventArgs<BackgroundChangeEventArgs>;

/// <summary>Shows one item of the background.</summary>
public sealed class ChangeBackgroundEventArgs : EventArgs<ChangeBackgroundEventArgs>
{
    public const int DefaultIndex = -1;

    public int BackItemIndex { get; set; } = DefaultIndex;

    public ChangeBackgroundEventArgs Initialize(int index)
    {
        BackItemIndex = index;
        return this;
    }

    protected override void OnRecycle() => BackItemIndex = DefaultIndex;
}

/// <summary>Shows one of the pictures of a <see cref="HomelandBack"/>.</summary>
public sealed class ShowBackgroundEventArgs : EventArgs<ShowBackgroundEventArgs>
{
    public const int DefaultBackIndex = -1;

    public int BackgroundIndex { get; set; } = DefaultBackIndex;

    public ShowBackgroundEventArgs Initialize(int index)
    {
        BackgroundIndex = index;
        return this;
    }

    protected override void OnRecycle() => BackgroundIndex = DefaultBackIndex;
}

/// <summary>Hides the background.</summary>
public sealed class HideBackgroundEventArgs : EventArgs<HideBackgroundEventArgs>;

/// <summary>Fades a line over a distance.</summary>
public sealed class TempLineAlphaEventArgs : EventArgs<TempLineAlphaEventArgs>
{
    public float dis;
    public float maxAlpha;

    public TempLineAlphaEventArgs Initialize(float _dis, float _maxAlpha)
    {
        dis = _dis;
        maxAlpha = _maxAlpha;
        return this;
    }

    protected override void OnRecycle() => (dis, maxAlpha) = (0, 0);
}

/// <summary>Shows a guide display.</summary>
public sealed class GuideUiEventArgs : EventArgs<GuideUiEventArgs>
{
    public const int DefaultGuideUiIndex = -1;

    public int GuideUiIndex { get; set; }

    public GuideUiEventArgs Initialize(int index)
    {
        GuideUiIndex = index;
        return this;
    }

    protected override void OnRecycle() => GuideUiIndex = DefaultGuideUiIndex;
}
