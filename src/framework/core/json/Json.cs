using System.Text;

namespace Foundation;

/// <summary>A way of turning objects into JSON text and back.</summary>
public interface IJsonHandler
{
    string ToJson(object? obj);
    T? ToObject<T>(string json);
    object? ToObject(Type objectType, string json);
}

/// <summary>JSON through a replaceable handler, which the core module installs.</summary>
public static class Json
{
    public static IJsonHandler? Handler { get; set; }

    public static string? ToJson(object? obj) => Installed()?.ToJson(obj);

    /// <summary>The JSON text as UTF-8. Fails without a handler.</summary>
    public static byte[] ToJsonData(object? obj) => Encoding.UTF8.GetBytes(ToJson(obj)!);

    public static T? ToObject<T>(string json) => Installed() is { } handler ? handler.ToObject<T>(json) : default;

    public static T? ToObject<T>(byte[] jsonData) => ToObject<T>(Encoding.UTF8.GetString(jsonData));

    public static object? ToObject(Type? objectType, string json)
    {
        if (Installed() is not { } handler)
            return null;
        if (objectType is not null)
            return handler.ToObject(objectType, json);
        Log.Warning("Object type is null.");
        return null;
    }

    public static object? ToObject(Type? objectType, byte[] jsonData) =>
        ToObject(objectType, Encoding.UTF8.GetString(jsonData));

    private static IJsonHandler? Installed()
    {
        if (Handler is null)
            Log.Warning("JSON handler is null.");
        return Handler;
    }
}
