namespace VL2;

/// <summary>Passes the events of the result screen's clips on to that screen.</summary>
public sealed class ResultUIAnimHandler : Component
{
    private ResultForm? _form;

    public void Init(ResultForm form) => _form = form;

    public void OnCenterInFinished() => _form?.OnCenterInFinished();

    public void OnGetGoldStartIncrease() => _form?.OnGetGoldStartIncrease();

    public void OnGetGoldInFinished() { }

    public void OnGetGoldMoveFinished() => _form?.OnGetGoldMoveFinished();

    public void OnGetGoldMoveBoxFinished() { }
}

/// <summary>Reports the end of the gift box's opening clip.</summary>
public sealed class ResultGiftBoxAnimHandler : Component
{
    [Serialized] private ResultMotivateRoot? m_motivateRoot;

    public void OpenFinished() => m_motivateRoot?.OpenFinished();
}
