namespace Veloria.Engine;

/// <summary>Within each pass over the hooks, classes with a lower order run first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecuteOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
