namespace Foundation;

/// <summary>JSON of an object's stored fields, as the engine writes records.</summary>
public sealed class EngineJsonHandler : IJsonHandler
{
    public static EngineJsonHandler Default { get; } = new();

    public string ToJson(object? obj) => RecordJson.Write(obj);

    public T? ToObject<T>(string json) => RecordJson.Read<T>(json);

    public object? ToObject(Type objectType, string json) => RecordJson.Read(objectType, json);
}
