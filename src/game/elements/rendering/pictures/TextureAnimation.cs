/*
 * Steps through a grid of frames by telling the material which cell to show. OnEnable picks the
 * first frame and finds the material once; OnAfterFrame then counts time, moves the index on and
 * writes the cell to the shader. Without a material the index still advances but nothing is drawn
 * from it.
 */
namespace VL2;

/// <summary>Plays the texture of its mesh as a sheet of frames, row by row from the top left.</summary>
public sealed class TextureAnimation : Component
{
    private const string ShaderName = "CustomShader/Unlit/TextureAnim";

    public int StartIndex;
    public int m_ColumnCount = 4, m_RowCount = 4;

    /// <summary>Frames a second, roughly: each step starts its count afresh.</summary>
    public float Speed;

    public bool UseSharedMaterial;

    private Material? m_AnimationMaterial;
    private int m_CurrentIndex, m_NextIndex;
    private float m_AccumulateTime;

    /// <summary>
    /// Never below 1, since it is the divisor of each index: a StartIndex of 18 on a 4 by 4 sheet
    /// begins at frame 2.
    /// </summary>
    private int FrameCount => Math.Max(1, m_ColumnCount * m_RowCount);

    protected override void OnEnable()
    {
        m_CurrentIndex = m_NextIndex = StartIndex % FrameCount;
        m_AnimationMaterial ??= InitializeAnimationMaterial();
        m_AnimationMaterial?.SetKeyword("SCRIPT_CONTROL_ANIMATION", true);
    }

    protected override void OnAfterFrame()
    {
        // A step chosen in one frame is shown in the next.
        m_CurrentIndex = m_NextIndex;
        m_AccumulateTime = Speed > 0 ? m_AccumulateTime + Clock.Delta : 0;
        // At Speed 10 and 0.04 seconds a frame, the count reaches 0.12 on the third frame, steps,
        // and drops the 0.02 left over.
        if (m_AccumulateTime * Speed > 1)
            (m_NextIndex, m_AccumulateTime) = ((m_NextIndex + 1) % FrameCount, 0);
        if (m_AnimationMaterial is not null)
            ApplyAnimationParameters(m_AnimationMaterial);
    }

    private Material? InitializeAnimationMaterial()
    {
        if (GetComponent<MeshRenderer>() is not { SharedMaterial: { } shared } renderer)
        {
            EngineLog.Error("Start:序列帧材质 == null.", this);
            return null;
        }

        // An unexpected shader is only logged; the material is used all the same.
        if (shared.Shader.Name != ShaderName)
            EngineLog.Error($"序列帧材质使用了预期外的Shader({shared.Shader.Name}),预期使用Shader({ShaderName})", this);
        return UseSharedMaterial ? shared : renderer.Material;
    }

    private void ApplyAnimationParameters(Material material)
    {
        var (row, column) = Math.DivRem(m_CurrentIndex, Math.Max(1, m_ColumnCount));
        var (width, height) = (1f / m_ColumnCount, 1f / m_RowCount);
        // Texture v runs upward while rows count downward: frame 5 of a 4 by 4 sheet is row 1,
        // column 1, so its corner is (0.25, 0.5).
        material.SetVector("_AnimationParameters", new Vector4(column * width, 1 - (row + 1) * height, width, height));
        material.SetFloat("_Speed", Speed);
        material.SetFloat("_Row", m_RowCount);
        material.SetFloat("_Col", m_ColumnCount);
    }
}
