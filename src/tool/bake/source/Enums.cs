namespace Veloria.Tool;

/// <summary>Reads a member of an enumeration by name, in any case and with or without hyphens, or by number.</summary>
internal static class Enums
{
    public static T Read<T>(Node node)
        where T : struct, Enum => (T)Read(node, typeof(T));

    /// <summary>A list gives the union of its flags.</summary>
    public static object Read(Node node, Type type) =>
        Enum.ToObject(type, node.Items.Aggregate(0L, (bits, item) => bits | Member(item, type)));

    private static long Member(Node name, Type type) =>
        Enum.TryParse(type, name.Text, out object? value)
        || Enum.TryParse(type, name.Text.Replace("-", ""), ignoreCase: true, out value)
            ? Convert.ToInt64(value)
            : throw name.Error(Spelling.Unknown(type.Name, name.Text, Enum.GetNames(type)));
}
