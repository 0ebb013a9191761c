namespace VL2;

/// <summary>Names the level that a development build makes from an editable scene, not from its baked table.</summary>
public sealed class DevelopmentTool : Component
{
    public const int DefaultBufferLength = 80;

    private static WorldLocal<DevelopmentTool> s_instance;

    public int DeveLevel = 1;
    public GridGroup? DevGridGroup;

    /// <summary>The rows ahead of the role for which pools are sized.</summary>
    public int BufferLength = DefaultBufferLength;

    /// <summary>The one enabled last.</summary>
    public static DevelopmentTool? Instance => s_instance.Value;

    public LabelStyle? Devstyle { get; private set; }

    public Rect DevLabelRect { get; private set; }

    public void InitGUI() =>
        (Devstyle, DevLabelRect) = (new(new(1, 235 / 255f, 4 / 255f), FontSize: 40), new(40, 40, 200, 200));

    public void InitDevlopment()
    {
        if (!DevGridGroup.Exists())
            EngineLog.Error("GridGroup is null !");
    }

    protected override void OnEnable() => s_instance.Value = this;

    protected override void OnStart()
    {
        InitGUI();
        InitDevlopment();
    }

    /// <summary>How a label without a background is drawn.</summary>
    public sealed record LabelStyle(Color TextColor, int FontSize);
}
