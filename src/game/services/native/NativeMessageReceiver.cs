using System.Text.Json;

namespace VL2;

/// <summary>Takes the player's message from the platform's feedback view, and posts it to the collector.</summary>
public sealed class NativeMessageReceiver : Component
{
    private static readonly string[] CopiedKeys = ["model", "sysversion", "uuid", "version", "contact"];

    public void SendFeedbackMessage(string? json)
    {
        // The message holds the player's contact and device id, which do not belong in a log.
        Log.Info("A feedback message arrived.");
        var address = WebAddress.WithoutUserInfo(Settings.Get("feedbackCollector", ""));
        if (!string.IsNullOrEmpty(json) && address.Length > 0)
            StartRoutine(Post(address, FormOf(json)));
    }

    private static OrderedDictionary<string, string> FormOf(string json)
    {
        var form = new OrderedDictionary<string, string>();
        try
        {
            using var document = JsonDocument.Parse(json);
            form["app_id"] = $"{Settings.Get("feedbackAppId", 0)}";
            form["chanel"] = "0";
            form["type"] = "feedback";
            foreach (var key in CopiedKeys)
                form[key] = document.RootElement.GetProperty(key).ToString();
            form["syslang"] = $"{Mod.Localization.Language}";
            form["content"] = document.RootElement.GetProperty("feedback_msg").ToString();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // What could be read is still worth sending.
        }
        return form;
    }

    private static IEnumerator Post(string address, OrderedDictionary<string, string> form)
    {
        using var call = WebCall.PostForm(address, form, AnswerLimits.FeedbackReply);
        yield return call.Send();
    }
}
