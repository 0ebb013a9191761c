/*
 * Converts finished missions to server records, stores them and posts them as a bare JSON array.
 */
namespace VL2;

/// <summary>The queue of finished missions.</summary>
public sealed class SynChangePlayerMessionBuffer() : SynBuffer<PlayerServerMessionData>(
    PlayerLocalDatakey.PLAYERSYNMESSIONDATA, NetMessageId.POST_PLAYERMESSIONCHANGE)
{
    protected override bool IsDue => synDataList.Count >= GameCommon.SYSMESSIONCHANGE_MIN_NUM;

    protected override (string, string)? LogLabels => ("SendSynChangeMessionContent:", "SendSynChangeMessionData:");

    /// <summary>
    /// The conversion is lazy: it runs while Enqueue adds the items, inside the lock.
    /// </summary>
    public void ChangeMessionData(IEnumerable<PlayerLocalMessionData> missions) =>
        Enqueue(missions.Select(mission => new PlayerServerMessionData().InitFromLocalData(mission)));

    public void SynMessionlData(bool force) => Send(force);

    /// <inheritdoc cref="SynChangeDataBuffer.Submit"/>
    public void Submit(IEnumerable<PlayerLocalMessionData> missions, NetWorkSynType synType)
    {
        if (!Accepts(synType))
            return;
        ChangeMessionData(missions);
        // Only IMEDIATELY forces the send. During a send in flight this call does nothing, and the
        // items wait for a later one.
        Send(synType);
    }

    protected override string Wrap(string items) => $"[{items}]";
}
