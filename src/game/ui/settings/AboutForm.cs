/*
 * Moves the credits up a little each tick and puts them back at the lower edge once they have
 * passed the top. Opening resets the height and starts the credits' music; closing brings the
 * menu's back.
 */
namespace VL2;

/// <summary>The credits, which roll upwards again and again to their own tune.</summary>
public sealed class AboutForm : GUIForm
{
    private const int CreditsMusic = 3, MenuMusic = 1;

    [Serialized] private AnchoredRect m_Transform = null!;

    // In units a second.
    [Serialized] private float m_ScrollSpeed = 1;

    // The height of the screen's lower edge.
    private float m_InitPosition;

    private float Height
    {
        get => m_Transform.LocalPosition.Y;
        set => m_Transform.LocalPosition = m_Transform.LocalPosition with { Y = value };
    }

    public void OnClickClose() => Close();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Width divided by aspect is the canvas height, and half of that, negated, is the lower
        // edge: 1080 wide at an aspect of 0.5 gives -1080.
        if (GetComponentInParents<CanvasScaler>() is { } scaler)
            m_InitPosition = scaler.ReferenceResolution.X * -0.5f / Screen.Aspect;
        else
            Log.Warning("Can not find CanvasScaler component.");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Height = m_InitPosition;
        Mod.Sound.PlayMusic(CreditsMusic, ifLoop: true);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        var risen = Height + m_ScrollSpeed * elapseSeconds;
        // The start is negative, so subtracting it adds half a screen: a text 3000 high starting
        // at -1080 wraps above 4080.
        Height = risen > m_Transform.Size.Y - m_InitPosition ? m_InitPosition : risen;
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Mod.Sound.PlayMusic(MenuMusic, ifLoop: true);
    }
}
