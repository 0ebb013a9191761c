/*
 * Converts changed instruments to server records, stores them and posts them. Submit is the gated
 * path, which checks, queues and then sends, while ChangeInstrumentData queues without asking the
 * gate.
 */
namespace VL2;

/// <summary>The queue of changed instruments.</summary>
public sealed class SynChangePlayerInstrumentDataBuffer() : SynBuffer<PlayerServerInstrumentData>(
    PlayerLocalDatakey.PLAYERSYNINSTRUMENTDATA, NetMessageId.POST_PLAYERINSTUMENTCHANGE)
{
    protected override bool IsDue => synDataList.Count >= GameCommon.SYSINSTRUMENTCHANGE_MIN_NUM;

    protected override (string, string)? LogLabels =>
        ("SendSynChangeInstrumentDataContent:", "SendSynChangeInstrumentData:");

    public void ChangeInstrumentData(IEnumerable<PlayerLocalInstrumentData> instruments) =>
        Enqueue(instruments.Select(instrument => new PlayerServerInstrumentData().InitFromLocalData(instrument)));

    public void SynInstrumentData(bool force) => Send(force);

    /// <inheritdoc cref="SynChangeDataBuffer.Submit"/>
    public void Submit(IReadOnlyCollection<PlayerLocalInstrumentData> instruments, NetWorkSynType synType)
    {
        // An empty collection would add nothing, yet still rewrite the store and perhaps send
        // older items.
        if (!Accepts(synType) || instruments.Count == 0)
            return;
        ChangeInstrumentData(instruments);
        Send(synType);
    }

    /// <summary>
    /// Items a and b go out as [a,b], without the named object that the base puts round them.
    /// </summary>
    protected override string Wrap(string items) => $"[{items}]";
}
