namespace Veloria.Engine;

/// <summary>Makes a non-public field part of its object's stored state, as public fields are.</summary>
/// <remarks>A public field opts out with <see cref="NonSerializedAttribute"/>.</remarks>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
