namespace VL2;

/// <summary>Only marks that the run uses the guide line, which trigger boxes draw.</summary>
public sealed class PropPathGuide : BaseProp
{
    public override void OnInstance() { }

    public override void Add() { }

    public override void Remove() { }

    public override void OnTrigger() { }
}
