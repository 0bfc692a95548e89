/*
 * Gathers the rows once, when the class is first used, and keeps them for all table tests. Collect
 * scans the types in the namespace of Localized and reads their public static fields.
 */
using System.Reflection;
using Tavilune.App.Core.Localization;

namespace Tavilune.Tests.Localization;

/// <summary>Every localized row of the app, found by reflection, each under the first name that holds it.</summary>
internal static class TextTables
{
    public static IReadOnlyList<(string Name, Localized Row)> All { get; } = Collect();

    /// <summary>
    /// Finds the row by identity and throws when the object is not one of the collected rows.
    /// </summary>
    public static string NameOf(Localized row) => All.First(r => ReferenceEquals(r.Row, row)).Name;

    private static List<(string, Localized)> Collect()
    {
        // Identity decides what counts as seen: a row held by two fields is listed once, while
        // equal rows built separately both stay.
        var seen = new HashSet<Localized>(ReferenceEqualityComparer.Instance);
        var rows = new List<(string, Localized)>();
        var types = typeof(Localized).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(Localized).Namespace)
            .OrderBy(t => t.Name, StringComparer.Ordinal);
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // Only fields typed exactly Localized count, so lists of rows are not opened, and
                // a null field is passed over.
                if (field.FieldType == typeof(Localized) && field.GetValue(null) is Localized row && seen.Add(row))
                {
                    rows.Add(($"{type.Name}.{field.Name}", row));
                }
            }
        }

        return rows;
    }
}
