using System.Collections;
using System.Reflection;

namespace Liftshot.Tests.Fixtures;

/// <summary>
/// Compares two object graphs field by field, private fields and base classes included: what
/// both share (the runtime, sprites, templates) must be the very same object, what each has of
/// its own must have the same shape and values, and a reference inside one must point where the
/// matching reference inside the other points. Lists compare by their items, not their
/// bookkeeping (a list used again has counted more changes). Physics-engine objects are only
/// checked to be there on both sides: each clone has bodies of its own in the one world, whose
/// bits the runs and the pose digest hold.
/// </summary>
internal static class SameBuild
{
    /// <summary>The one thing a clone used again is meant to differ by: its count of lives.</summary>
    private const string LifeField = "<Life>k__BackingField";

    public static void Assert(object expected, object actual, params string[] skippedFields)
    {
        var paired = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Compare(expected, actual, expected.GetType().Name, paired, [LifeField, .. skippedFields]);
    }

    private static bool IsPhysicsEngine(Type t) => t.Namespace?.StartsWith("nkast.Aether", StringComparison.Ordinal) == true;

    private static void Compare(object? a, object? b, string path, Dictionary<object, object> paired, string[] skipped)
    {
        if (a is null || b is null)
        {
            Xunit.Assert.True(a is null && b is null, $"{path}: {a ?? "null"} against {b ?? "null"}");
            return;
        }
        if (ReferenceEquals(a, b))
        {
            return;
        }
        var type = a.GetType();
        Xunit.Assert.True(type == b.GetType(), $"{path}: {type.Name} against {b.GetType().Name}");
        if (IsPhysicsEngine(type))
        {
            return;
        }
        if (type.IsPrimitive || type.IsEnum || a is string || a is decimal)
        {
            Xunit.Assert.True(a.Equals(b), $"{path}: {a} against {b}");
            return;
        }
        if (!type.IsValueType)
        {
            if (paired.TryGetValue(a, out var partner))
            {
                Xunit.Assert.True(ReferenceEquals(partner, b), $"{path}: points elsewhere");
                return;
            }
            paired[a] = b;
        }
        switch (a)
        {
            case Delegate d:
                Xunit.Assert.True(d.Method == ((Delegate)b).Method, $"{path}: another method");
                Compare(d.Target, ((Delegate)b).Target, path + ".Target", paired, skipped);
                return;
            case IList list:
                var other = (IList)b;
                Xunit.Assert.True(list.Count == other.Count, $"{path}: {list.Count} items against {other.Count}");
                for (var i = 0; i < list.Count; i++)
                {
                    Compare(list[i], other[i], $"{path}[{i}]", paired, skipped);
                }
                return;
        }
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (Array.IndexOf(skipped, f.Name) < 0)
                {
                    Compare(f.GetValue(a), f.GetValue(b), path + "." + f.Name, paired, skipped);
                }
            }
        }
    }
}
