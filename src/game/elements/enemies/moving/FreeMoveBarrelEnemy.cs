namespace VL2;

// Pending: the barrel's record, path, model, clip and checkpoint record; only the carriage's knock is here
/// <summary>A barrel that lies hidden on the track until a carriage knocks it into a roll of its own.</summary>
public sealed class FreeMoveBarrelEnemy : BaseEnemy
{
    /// <summary>Sets a waiting barrel going; one already rolling or finished is left alone.</summary>
    public void OnCollideWithCarriage()
    {
        if (commonState == CommonState.None)
            commonState = CommonState.Active;
    }
}
