namespace VL2;

/// <summary>How a count of fragments is compared with the number needed.</summary>
public enum OperatorType { GreaterThanOrEqual, LessThanOrEqual, GreaterThan, Equal, LessThan }

/// <summary>Applies an <see cref="OperatorType"/>.</summary>
public static class OperatorTypeExtension
{
    public static bool Holds(this OperatorType comparison, int count, int needed) => comparison switch
    {
        OperatorType.GreaterThanOrEqual => count >= needed,
        OperatorType.LessThanOrEqual => count <= needed,
        OperatorType.GreaterThan => count > needed,
        OperatorType.Equal => count == needed,
        OperatorType.LessThan => count < needed,
        _ => false,
    };
}
