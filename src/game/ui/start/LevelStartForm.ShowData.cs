namespace VL2;

// Pending: LevelStartForm itself, its base class and behaviour
public sealed partial class LevelStartForm
{
    /// <summary>What the start screen is opened with.</summary>
    public sealed class ShowData
    {
        /// <summary>Whether the slot of the revive booster is offered.</summary>
        public bool showRebirth;
    }
}
