namespace VL2;

/// <summary>Fades or tints a material of a series' diorama through whichever property it offers.</summary>
public sealed class LevelItemMaterialData
{
    private const string ColorName = "_Color";
    private const string TintName = "_TintColor";
    private const string AlphaName = "_Alpha";

    private readonly Color m_orinalColor;
    private readonly string _colorProperty;
    private readonly bool _hasAlpha;
    private Material? m_material;

    public LevelItemMaterialData(Material material)
    {
        m_material = material;
        _colorProperty = material.HasProperty(ColorName) || !material.HasProperty(TintName) ? ColorName : TintName;
        _hasAlpha = material.HasProperty(AlphaName);
        CurrentColor = m_orinalColor = material.GetColor(_colorProperty);
    }

    /// <summary>The colour last set or aimed at. Setting it leaves the material alone.</summary>
    public Color CurrentColor { get; set; }

    public void SetMaterialColor(Color color) => m_material?.SetColor(_colorProperty, CurrentColor = color);

    public void SetMaterialAlpha(float alpha)
    {
        if (_hasAlpha)
            m_material?.SetFloat(AlphaName, alpha);
        else
            SetMaterialColor(CurrentColor with { A = alpha });
    }

    public void DoFadeAlpha(float alpha, float duration)
    {
        if (_hasAlpha)
            m_material?.TweenFloat(AlphaName, alpha, duration);
        else
            DoFadeTargetColor(CurrentColor with { A = alpha }, duration);
    }

    public void DoFadeTargetColor(Color color, float duration) =>
        m_material?.TweenColor(_colorProperty, CurrentColor = color, duration);

    public void Recover() => m_material?.SetColor(_colorProperty, m_orinalColor);

    public void Release() => m_material = null;

    public override string ToString() => m_material?.Name ?? "Null";
}
