namespace VL2;

/// <summary>A camera blank whose surface has one material, and which a revive puts back as it was.</summary>
public sealed class CameraBlankTrigger : BaseCameraBlankTrigger
{
    private Material? modelMat;
    private Color defaultColor;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public override bool IfRebirthRecord => true;

    public override void RebirthStartGame(object? rd_data) { }

    public override void RebirthStartByteGame(byte[]? rd_data) { }

    protected override void FindMaterials(Transform model)
    {
        modelMat = model.GetComponentInChildren<MeshRenderer>()?.Material;
        defaultColor = modelMat?.Color ?? Color.White;
    }

    protected override void SetAlpha(float alpha)
    {
        modelMat?.Color = defaultColor.WithAlpha(Scalar.Clamp01(alpha) * defaultColor.A);
    }

    private RD_CameraBlankTrigger_DATA Capture() => new()
    {
        currentState = currentState,
        modelPart = modelPart.GetTransData(),
        localCollidePos = localCollidePos.ToMyVector3(),
    };

    private void Restore(RD_CameraBlankTrigger_DATA saved)
    {
        currentState = saved.currentState;
        modelPart.SetTransData(saved.modelPart);
        localCollidePos = saved.localCollidePos.ToVector3();
        // Only the fades write the colour, so a surface restored fully blank would otherwise stay clear.
        if (currentState == TriggerState.Blank)
            SetAlpha(1);
    }
}

/// <summary>What a revive keeps of a <see cref="CameraBlankTrigger"/>; the fade's colour follows from the state.</summary>
public sealed class RD_CameraBlankTrigger_DATA
{
    public BaseCameraBlankTrigger.TriggerState currentState;
    public RD_ElementTransform_DATA? modelPart;
    public MyVector3 localCollidePos;
}
