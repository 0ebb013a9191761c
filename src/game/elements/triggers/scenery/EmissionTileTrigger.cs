namespace VL2;

/// <summary>Tells its model's materials where the role is, so that they can light up around it.</summary>
public sealed class EmissionTileTrigger : BaseTriggerBox
{
    private const string PlayerLocationProperty = "_PlayerLocation";

    private Material?[] m_modelMat = [];

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        m_modelMat = Transform.Find("model")?.GetComponent<MeshRenderer>()?.SharedMaterials ?? [];
        SetMaterialParameter(Railway.theRailway?.GetRoleStartPos() ?? Vector3.Zero);
    }

    public override void UpdateElement() => SetMaterialParameter(BaseRole.BallPosition);

    // It has no state to keep.
    public override object RebirthWriteData() => "";

    public override byte[]? RebirthWriteByteData() => null;

    public override void RebirthReadData(object? rd_data) => UpdateElement();

    private void SetMaterialParameter(Vector3 position)
    {
        foreach (var material in m_modelMat)
            material?.SetVector(PlayerLocationProperty, new(position, 0));
    }
}
