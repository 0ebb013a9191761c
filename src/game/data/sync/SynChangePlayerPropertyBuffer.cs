/*
 * Stores each snapshot of the player's property in server form and posts the oldest first, as a
 * plain JSON object.
 */
namespace VL2;

/// <summary>The queue of snapshots of the player's ranks, which go out one in a message.</summary>
public sealed class SynChangePlayerPropertyBuffer() : SynBuffer<PlayerServerPropertyData>(
    PlayerLocalDatakey.PLAYERSYNPROPERTYDATA, NetMessageId.POST_PLAYERPROPERTYCHANGE)
{
    protected override bool IsDue => synDataList.Count >= GameCommon.SYSPROPERTYCHANGE_MIN_NUM;

    /// <summary>
    /// With three queued, a send takes the oldest; once accepted, an unforced send takes the next
    /// only if IsDue still holds for the remaining two.
    /// </summary>
    protected override int BatchSize => 1;

    protected override (string, string)? LogLabels =>
        ("SendSynChangePropertyDataContent:", "SendSynChangePropertyData:");

    public void ChangePropertyData(PlayerLocalPropertyData property) =>
        Enqueue(new PlayerServerPropertyData().InitFromLocalData(property));

    public void SynPropertylData(bool force) => Send(force);

    /// <inheritdoc cref="SynChangeDataBuffer.Submit"/>
    public void Submit(PlayerLocalPropertyData property, NetWorkSynType synType)
    {
        if (!Accepts(synType))
            return;
        ChangePropertyData(property);
        Send(synType);
    }

    /// <summary>
    /// No brackets are needed for a single item; a larger BatchSize would give comma-joined
    /// objects, which are not valid JSON.
    /// </summary>
    protected override string Wrap(string items) => items;
}
