namespace VL2;

/// <summary>Marks a stored field for editing tools; it does nothing in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelAttribute : Attribute;
