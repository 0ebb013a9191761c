namespace Foundation;

/// <summary>Tells an optional value from an ordinary one by its static type.</summary>
public static class NullableUtility
{
    public static bool IsNullable<T>(T value) => false;

    public static bool IsNullable<T>(T? value) where T : struct => true;
}
