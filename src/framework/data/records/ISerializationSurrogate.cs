using System.Runtime.Serialization;

namespace Foundation;

/// <summary>Stands in for a math value in the general object encoding, as a set of named floats.</summary>
public interface ISerializationSurrogate
{
    void GetObjectData(object obj, IDictionary<string, float> info, StreamingContext context);

    /// <summary>Returns the rebuilt value; <paramref name="obj"/> only has to be of the right type.</summary>
    object SetObjectData(object obj, IDictionary<string, float> info, StreamingContext context,
        IReadOnlyDictionary<Type, ISerializationSurrogate>? selector);
}

/// <summary>Stores a colour as the members r, g, b and a.</summary>
public sealed class ColorSerializationSurrogate : ISerializationSurrogate
{
    private const string ValR = "r", ValG = "g", ValB = "b", ValA = "a";

    public void GetObjectData(object obj, IDictionary<string, float> info, StreamingContext context)
    {
        var color = (Color)obj;
        (info[ValR], info[ValG], info[ValB], info[ValA]) = (color.R, color.G, color.B, color.A);
    }

    public object SetObjectData(object obj, IDictionary<string, float> info, StreamingContext context,
        IReadOnlyDictionary<Type, ISerializationSurrogate>? selector) =>
        (Color)obj with { R = info[ValR], G = info[ValG], B = info[ValB], A = info[ValA] };
}

/// <summary>Stores a vector as the members x, y and z.</summary>
public sealed class Vector3SerializationSurrogate : ISerializationSurrogate
{
    public void GetObjectData(object obj, IDictionary<string, float> info, StreamingContext context)
    {
        var vector = (Vector3)obj;
        (info["x"], info["y"], info["z"]) = (vector.X, vector.Y, vector.Z);
    }

    public object SetObjectData(object obj, IDictionary<string, float> info, StreamingContext context,
        IReadOnlyDictionary<Type, ISerializationSurrogate>? selector) =>
        (Vector3)obj with { X = info["x"], Y = info["y"], Z = info["z"] };
}
