namespace VL2;

/// <summary>A pooled request to the game server.</summary>
public sealed class NetMessageData : IPoolObj
{
    /// <summary>Called for every reply, whatever its code.</summary>
    public Action<NetMessageResultData>? succesHandler;

    public Action<string>? errorHandler;

    /// <summary>The JSON body; empty for none.</summary>
    public string content = "";

    public int messageId = -1;

    /// <summary>The text and the HTTP status of the last failure.</summary>
    public string error = "";
    public long responseCode = -1;

    public void Init() { }

    public void Release() => (succesHandler, errorHandler, content, messageId) = (null, null, "", -1);
}

/// <summary>A reply of the game server.</summary>
public sealed class NetMessageResultData
{
    public const int Success = 0;

    /// <summary>In reply to the fetch of all data: the server does not know this player.</summary>
    public const int NoPlayerData = -1;

    private const int NoCode = -10000;

    public int code = NoCode;

    /// <summary>The payload, itself a JSON text.</summary>
    public string data = "";

    public string message = "";

    public override string ToString() => $"code:{code},message:{message},data:{data}";
}
