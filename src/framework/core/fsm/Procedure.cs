namespace Foundation;

/// <summary>A stage of the application's flow: a state of the procedure module's machine.</summary>
public abstract class Procedure : FsmState<ProcedureMod>;
