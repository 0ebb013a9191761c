/*
 * Defines the messages that change the scenery around a run: theme, theme effects, a point light,
 * backgrounds, a fading line and guide displays. Where there is a payload, a static Make with
 * parameters gets an instance from the inherited Make, overwrites the whole payload and returns it
 * to the caller. Messages without a payload use the inherited Make alone.
 */
namespace VL2;

/// <summary>Switches to another world theme.</summary>
public sealed class GameWorldThemeChangeEventArgs : EventArgs<GameWorldThemeChangeEventArgs>
{
    public int ThemeIndex { get; set; }

    public static GameWorldThemeChangeEventArgs Make(int themeIndex)
    {
        // With no arguments this binds to the inherited Make, not to this overload, so it does not
        // recurse.
        var args = Make();
        args.ThemeIndex = themeIndex;
        return args;
    }
}

/// <summary>A theme effect starts or stops.</summary>
public sealed class ThemeEffectChangeEventArgs : EventArgs<ThemeEffectChangeEventArgs>
{
    public bool IfPlay { get; set; }
    public EffectName ThemeEffect { get; set; }

    /// <summary>
    /// The effect comes first here, although IfPlay is declared first; the tuple assignment below
    /// pairs values by position.
    /// </summary>
    public static ThemeEffectChangeEventArgs Make(EffectName effectName, bool ifPlay)
    {
        var args = Make();
        (args.ThemeEffect, args.IfPlay) = (effectName, ifPlay);
        return args;
    }
}

/// <summary>A point light switches on or off.</summary>
public sealed class PointLightChangeEventArgs : EventArgs<PointLightChangeEventArgs>
{
    public bool IfOpen { get; set; }

    public static PointLightChangeEventArgs Make(bool ifOpen)
    {
        var args = Make();
        args.IfOpen = ifOpen;
        return args;
    }
}

/// <summary>The background changes.</summary>
public sealed class BackgroundChangeEventArgs : EventArgs<BackgroundChangeEventArgs>;

/// <summary>Shows one item of the background.</summary>
public sealed class ChangeBackgroundEventArgs : EventArgs<ChangeBackgroundEventArgs>
{
    public const int DefaultIndex = -1;

    /// <summary>
    /// Holds -1 until Make stores an index; Make does no range check, so passing -1 gives the same
    /// value as an unset one.
    /// </summary>
    public int BackItemIndex { get; set; } = DefaultIndex;

    public static ChangeBackgroundEventArgs Make(int index)
    {
        var args = Make();
        args.BackItemIndex = index;
        return args;
    }
}

/// <summary>Shows one of the pictures of a <see cref="HomelandBack"/>.</summary>
public sealed class ShowBackgroundEventArgs : EventArgs<ShowBackgroundEventArgs>
{
    public const int DefaultBackIndex = -1;

    public int BackgroundIndex { get; set; } = DefaultBackIndex;

    public static ShowBackgroundEventArgs Make(int index)
    {
        var args = Make();
        args.BackgroundIndex = index;
        return args;
    }
}

/// <summary>Hides the background.</summary>
public sealed class HideBackgroundEventArgs : EventArgs<HideBackgroundEventArgs>;

/// <summary>Fades a line over a distance.</summary>
public sealed class TempLineAlphaEventArgs : EventArgs<TempLineAlphaEventArgs>
{
    public float dis;
    public float maxAlpha;

    /// <summary>
    /// Both numbers are stored as passed, without clamping, so a maxAlpha of 1.5 reaches the
    /// listener as 1.5.
    /// </summary>
    public static TempLineAlphaEventArgs Make(float _dis, float _maxAlpha)
    {
        var args = Make();
        (args.dis, args.maxAlpha) = (_dis, _maxAlpha);
        return args;
    }
}

/// <summary>Shows a guide display.</summary>
public sealed class GuideUiEventArgs : EventArgs<GuideUiEventArgs>
{
    public const int DefaultGuideUiIndex = -1;

    public int GuideUiIndex { get; set; } = DefaultGuideUiIndex;

    public static GuideUiEventArgs Make(int index)
    {
        var args = Make();
        args.GuideUiIndex = index;
        return args;
    }
}
