using System.Text.Json;

namespace Foundation;

/// <summary>JSON by the base library's mapper, which also takes properties and dictionaries.</summary>
public sealed class MapperJsonHandler : IJsonHandler
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static MapperJsonHandler Default { get; } = new();

    public string ToJson(object? obj) => JsonSerializer.Serialize(obj, Options);

    public T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Not offered by this handler.</summary>
    public object? ToObject(Type objectType, string json)
    {
        Log.Error("NotImplementedException");
        return null;
    }
}
