/*
 * Fills the class's public settable static fields from table rows and can put them back. The
 * static constructor records each field with its row id and initial value, before any load can
 * change it. Load and ResetToDefaults both walk that list, so a new field joins in without further
 * registration.
 */
using System.Globalization;
using System.Reflection;

namespace VL2;

public static partial class GameCommon
{
    /// <summary>
    /// A field without a Row attribute has a null RowId: Load skips it, but a reset still restores
    /// it, as with FIRST_SERIES back to 2.
    /// </summary>
    private static readonly (FieldInfo Field, int? RowId, object? Default)[] Tunables;

    // Runs after every field initialiser, whichever file holds it.
    static GameCommon() => Tunables =
    [
        .. from field in typeof(GameCommon).GetFields(BindingFlags.Public | BindingFlags.Static)
           where !field.IsLiteral && !field.IsInitOnly
           select (field, field.GetCustomAttribute<RowAttribute>()?.Id, field.GetValue(null)),
    ];

    /// <summary>Forgets what tables and remote configuration have set.</summary>
    public static void ResetToDefaults()
    {
        foreach (var (field, _, value) in Tunables)
            field.SetValue(null, value);
    }

    /// <summary>Takes each setting from its row; one whose row is missing or unreadable keeps its value.</summary>
    internal static void Load(IDataTable<CommonData_commonDataTable> table)
    {
        foreach (var (field, rowId, _) in Tunables)
        {
            if (rowId is not { } id || table.Get(id) is not { } row)
                continue;
            try
            {
                // Parsing finishes before the assignment, so a failure leaves the field untouched
                // and the loop goes on.
                field.SetValue(null, Parse(row.Num ?? "", field.FieldType));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Error($"Common data row {id} holds '{row.Num}', which is no value for {field.Name}.");
            }
        }
    }

    /// <summary>
    /// "3|5" becomes a list of 3 and 5. Empty text is a FormatException for a list or a number, so
    /// it never turns into zero.
    /// </summary>
    private static object Parse(string text, Type type) => type == typeof(List<int>)
        ? text.Split('|').Select(int.Parse).ToList()
        : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

    [AttributeUsage(AttributeTargets.Field)]
    private sealed class RowAttribute(int id) : Attribute
    {
        public int Id => id;
    }
}
