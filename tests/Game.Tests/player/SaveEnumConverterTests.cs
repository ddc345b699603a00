/*
 * Collects by reflection the enumerations reachable from UserData and compares them with the
 * converters that UserDataJsonContext lists. Both tests rest on the recursive Walk, which follows
 * field types and records enumerations absent from the set it is given. The first test hands it
 * the listed types, so whatever it records is missing; the second hands it an empty set, so it
 * records every enumeration it meets and can expose listed types the record does not hold.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Game.Tests.Player;

/// <summary>
/// The package is compiled ahead of time and cannot make an enumeration's converter at run time:
/// every enumeration the save record holds, however deep, must be listed by its generated types.
/// </summary>
public sealed class SaveEnumConverterTests
{
    [Fact]
    public void Every_enumeration_in_the_save_record_has_its_converter_listed()
    {
        // Each converter type must have exactly one generic argument, the enumeration it serves;
        // Single throws on anything else.
        var listed = UserDataJsonContext.Default.EnumConverters
            .Select(c => c.GetType().GetGenericArguments().Single())
            .ToHashSet();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        Walk(typeof(UserData), [], found, listed);

        Assert.True(found.Count == 0, "not listed in UserDataJsonContext.EnumConverters: " + string.Join(", ", found));
    }

    [Fact]
    public void Listed_converters_are_the_records_own_enumerations()
    {
        var seen = new HashSet<Type>();
        var all = new SortedSet<string>(StringComparer.Ordinal);
        Walk(typeof(UserData), seen, all, []);
        var listed = UserDataJsonContext.Default.EnumConverters.Select(c => c.GetType().GetGenericArguments().Single().FullName!).ToArray();

        Assert.Equal(listed.Length, listed.Distinct().Count());
        Assert.All(listed, name => Assert.Contains(name, all));
    }

    /// <summary>
    /// The seen set ends the recursion when types refer to each other, and keeps a type used by
    /// many fields from being walked twice.
    /// </summary>
    private static void Walk(Type type, HashSet<Type> seen, SortedSet<string> missing, HashSet<Type> listed)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (!seen.Add(t))
        {
            return;
        }

        if (t.IsEnum)
        {
            if (!listed.Contains(t))
            {
                missing.Add(t.FullName!);
            }

            return;
        }

        if (t.IsArray)
        {
            Walk(t.GetElementType()!, seen, missing, listed);
            return;
        }

        // This has to come before the System check below: a List of records is itself a System
        // type and would be dropped there, along with the enumerations inside its elements.
        if (t.IsGenericType)
        {
            foreach (var argument in t.GetGenericArguments())
            {
                Walk(argument, seen, missing, listed);
            }

            return;
        }

        if (t.IsPrimitive || t == typeof(string) || t == typeof(decimal) || t.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            return;
        }

        for (var b = t; b is not null && b != typeof(object); b = b.BaseType)
        {
            foreach (var field in b.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(JsonIgnoreAttribute)))
                {
                    Walk(field.FieldType, seen, missing, listed);
                }
            }
        }
    }
}
