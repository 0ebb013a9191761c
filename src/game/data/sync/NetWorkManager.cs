using System.Buffers;
using System.Text;
using System.Text.Json;

namespace VL2;

/// <summary>The client of the game server: every exchange is one JSON post and one JSON reply.</summary>
public sealed partial class NetWorkManager : MonoSingleton<NetWorkManager>
{
    private const string OperationPath = "/veloria2/operation";
    private const string JsonContentType = "application/json; charset=utf-8";

    private static readonly string[] ReplyKeys = ["code", "data", "message"];

    /// <summary>The sync gate: while it is closed, requests are dropped without a word.</summary>
    public bool IsSynNetwork { get; set; }

    /// <summary>The endpoint. A host may be given with a scheme, which then holds.</summary>
    public string URL =>
        (Host.Contains("://") ? "" : UsesTestServer ? "http://" : "https://") + Host.TrimEnd('/') + OperationPath;

    private static string GAME_ID => Settings.Get("gameId", 0L).ToString();

    public string GetUserId() => CommonUtil.GetUserId();

    public string GetGameCenterUserID() => CommonUtil.GetGameCenterUserID();

    public string GetAppVer() => App.Version;

    public string GetDeviceSystemHeadInfo() => "android";

    /// <summary>Sends a request from the pool, and gives it back afterwards.</summary>
    public void Send(NetMessageData request)
    {
        if (IsSynNetwork)
            StartRoutine(Exchange(request));
    }

    public void Send(
        int messageId, string content, Action<NetMessageResultData>? onReply = null, Action<string>? onError = null)
    {
        if (!IsSynNetwork)
            return;
        var request = ObjectPool<NetMessageData>.Instance.Get();
        (request.messageId, request.content) = (messageId, content);
        (request.succesHandler, request.errorHandler) = (onReply, onError);
        Send(request);
    }

    /// <summary>Reads a text of the server; null when it is not the JSON of a record.</summary>
    public static T? ReadRecord<T>(string json) where T : class
    {
        try
        {
            return RecordJson.Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads the reply record of a reply's text; null when the text is not the JSON of a record.</summary>
    /// <remarks>
    /// Only the record's own keys are taken from the text, and read as any record is. Whatever else a reply holds is
    /// passed over as it is met: held in a document, it would cost a dozen bytes for every value of it.
    /// </remarks>
    public static NetMessageResultData? ReadReply(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF'));
        var known = new ArrayBufferWriter<byte>();
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            using (var json = new Utf8JsonWriter(known))
            {
                json.WriteStartObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    string? key = null;
                    foreach (string name in ReplyKeys)
                        key ??= reader.ValueTextEquals(name) ? name : null;
                    reader.Read();
                    if (key is null || reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    {
                        // A value of the wrong kind is passed over by the reading as well.
                        reader.Skip();
                        continue;
                    }
                    json.WritePropertyName(key);
                    int start = (int)reader.TokenStartIndex;
                    json.WriteRawValue(
                        utf8.AsSpan(start, (int)reader.BytesConsumed - start), skipInputValidation: true);
                }
                json.WriteEndObject();
            }
            // Whatever follows the record is refused, as by the reading of a whole text.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return null;
        }
        catch (JsonException)
        {
            return null;
        }
        return ReadRecord<NetMessageResultData>(Encoding.UTF8.GetString(known.WrittenSpan));
    }

    private IEnumerator Exchange(NetMessageData request)
    {
        using var call = WebCall.Post(URL, request.content, AnswerLimits.GameServerReply,
                request.content.Length > 0 ? JsonContentType : null)
            .SetHeader("gameId", GAME_ID)
            .SetHeader("userId", GetUserId())
            .SetHeader("gcUserId", GetGameCenterUserID())
            .SetHeader("version", GetAppVer())
            .SetHeader("protocolVer", request.messageId.ToString())
            .SetHeader("platform", GetDeviceSystemHeadInfo());
        yield return call.Send();

        try
        {
            if (call.Error is { } error)
                Fail(request, call.Status, error);
            else if (ReadReply(call.Text) is { } reply)
                request.succesHandler?.Invoke(reply);
            else
                Fail(request, call.Status, "The reply is not a JSON record");
        }
        finally
        {
            ObjectPool<NetMessageData>.Instance.Release(request);
        }
    }

    private static void Fail(NetMessageData request, int status, string error)
    {
        if (request.errorHandler is null)
            return;
        var text = $"responseCode:{status},error:{error}";
        Log.Info($"NetWork:{request.messageId},error:{text}");
        (request.error, request.responseCode) = (error, status);
        request.errorHandler(text);
    }
}
