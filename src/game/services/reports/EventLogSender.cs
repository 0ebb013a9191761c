/*
 * Turns one queued event into one HTTP POST. Send starts Post as a routine, which fills in the
 * device fields, waits for the answer and then calls one of the request's two handlers.
 * EventLogTracker sets those handlers to delete the event's file or to queue it again. The request
 * then returns to its pool, so a caller must not touch it after sending.
 */
namespace VL2;

/// <summary>Posts usage events to the collector that the settings name.</summary>
public sealed class EventLogSender : MonoSingleton<EventLogSender>
{
    /// <summary>One event on its way.</summary>
    public sealed class EventLogRequest : IPoolObj
    {
        public Action<string>? succesHandler;
        public Action<string>? errorHandler;
        public EventLogTracker.KData? kData;

        public void Init() { }

        /// <summary>
        /// Drops the handlers and the event, so that a reused request cannot act on an earlier
        /// event's file.
        /// </summary>
        public void Release() => (succesHandler, errorHandler, kData) = (null, null, null);
    }

    /// <summary>Null while no collector is set.</summary>
    public static string? Endpoint =>
        WebAddress.WithoutUserInfo(Settings.Get("reportCollector", "")) is { Length: > 0 } host
            ? $"{host.TrimEnd('/')}/{(Director.Ins is { ConnectedTestServer: true } ? "vl2_test" : "zq")}_user_action"
            : null;

    public void Send(EventLogRequest request) => StartRoutine(Post(request));

    private static IEnumerator Post(EventLogRequest request)
    {
        var data = request.kData ?? new();
        DescribeDevice(data);
        using var call = WebCall.Post(Endpoint, Json.ToJsonData(data), AnswerLimits.ReportReply, "application/json");
        yield return call.Send();
        if (call.Error is { } error)
        {
            var message = $"responseCode:{call.Status},error:{error}";
            request.errorHandler?.Invoke(message);
            Log.Debug($"ERROR:{message}");
        }
        else
        {
            request.succesHandler?.Invoke(call.Text);
        }
        // Comes last, because both branches above still read the handlers from the request.
        ObjectPool<EventLogRequest>.Instance.Release(request);
    }

    /// <summary>
    /// Runs on sending, not on saving, so an event queued by an earlier run carries the present app
    /// version, user and language.
    /// </summary>
    private static void DescribeDevice(EventLogTracker.KData data)
    {
        data.platform = CommonUtil.GetSystemPlatform();
        data.osVer = CommonUtil.GetOsVersion();
        data.model = CommonUtil.GetDeviceModel();
        data.appVer = CommonUtil.GetAppVer();
        data.userId = CommonUtil.GetUserId();
        data.afId = CommonUtil.GetAttributionId();
        data.advId = CommonUtil.GetAdverId();
        data.deviceId = CommonUtil.GetDeviceId();
        data.language = CommonUtil.GetCurrentLanguage();
        data.sandbox = 0;
    }
}
