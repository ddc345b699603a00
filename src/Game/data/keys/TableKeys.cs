using System.Reflection;

/// <summary>
/// The row keys of <see cref="TableDataKey_C"/> grouped by table: a table's keys are the values of
/// the constants that carry its prefix, so the constants are the only list of them.
/// </summary>
internal static class TableKeys
{
    private static readonly FieldInfo[] Constants = typeof(TableDataKey_C)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .ToArray();

    /// <summary>The values of the constants named with <paramref name="_prefix"/> (for example "Define_"), in declaration order.</summary>
    public static string[] Of(string _prefix) =>
        Constants.Where(f => f.Name.StartsWith(_prefix, StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();
}
