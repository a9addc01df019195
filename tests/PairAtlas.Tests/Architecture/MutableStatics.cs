using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace PairAtlas.Tests.Architecture;

/// <summary>
/// Finds the static fields of an assembly that can hold state which changes while the process runs:
/// anything but a constant or a read-only field whose value cannot change. State of that kind is shared
/// by every world of the process, so it belongs in a world slot instead.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Values of these types never change once made. A compiled Regex keeps only caches of its own.
    private static readonly Type[] ImmutableTypes =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid), typeof(Regex),
    ];

    // Collections that cannot be written through any reference; their elements are checked too.
    private static readonly Type[] ImmutableCollections =
    [
        typeof(FrozenDictionary<,>), typeof(FrozenSet<>), typeof(ImmutableArray<>), typeof(ImmutableList<>),
        typeof(ImmutableDictionary<,>), typeof(ImmutableHashSet<>),
    ];

    /// <summary>One line per field that is not a constant or an immutable read-only value.</summary>
    public static IEnumerable<string> In(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !IsGenerated(t))
            .SelectMany(t => t.GetFields(Statics).Where(f => !f.IsLiteral).Select(f => (Type: t, Field: f)))
            .Select(x => Problem(x.Type, x.Field))
            .OfType<string>()
            .Order(StringComparer.Ordinal);

    private static string? Problem(Type owner, FieldInfo field)
    {
        var name = $"{owner.FullName}.{DisplayName(field)}";
        if (!field.IsInitOnly) return $"{name} ({field.FieldType.Name}) can be assigned";
        var value = owner.ContainsGenericParameters ? null : field.GetValue(null);
        return IsImmutable(field.FieldType, value, depth: 0) ? null : $"{name} ({(value?.GetType() ?? field.FieldType).Name}) can be changed through its value";
    }

    // Lambda caches, fixed-size buffers and generated regex runners are written by the compiler, not by the app.
    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) ||
        type.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute), inherit: false) ||
        type.Name.StartsWith('<');

    private static string DisplayName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.Name[1..field.Name.IndexOf('>')] + " (property)"
            : field.Name;

    private static bool IsImmutable(Type declared, object? value, int depth)
    {
        var type = value?.GetType() ?? declared;
        if (depth > 8) return false;
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || ImmutableTypes.Any(t => t.IsAssignableFrom(type))) return true;
        if (typeof(Delegate).IsAssignableFrom(type)) return value is Delegate { Target: null } || value is Delegate d && IsStatelessClosure(d.Target!);
        if (type.IsGenericType && ImmutableCollections.Contains(type.GetGenericTypeDefinition()))
            return type.GetGenericArguments().All(a => IsImmutable(a, null, depth + 1));
        if (IsCompilerReadOnlyCollection(type)) return ElementsAreImmutable(value, type, depth);
        if (type.IsArray || type.IsInterface || type.IsAbstract) return false;
        // A read-only field of a struct type cannot be written through; only what its reference fields point to can change.
        return InstanceFields(type).All(f => (f.IsInitOnly || type.IsValueType) && IsImmutable(f.FieldType, value is null ? null : f.GetValue(value), depth + 1));
    }

    // What a collection expression makes for a read-only interface: a wrapper over an array nobody else holds.
    private static bool IsCompilerReadOnlyCollection(Type type) =>
        type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal);

    private static bool ElementsAreImmutable(object? value, Type type, int depth) =>
        value is System.Collections.IEnumerable items
            ? items.Cast<object?>().All(item => IsImmutable(type.GetGenericArguments()[0], item, depth + 1))
            : type.GetGenericArguments().All(a => IsImmutable(a, null, depth + 1));

    // A static lambda's delegate targets the compiler's singleton closure, which holds nothing.
    private static bool IsStatelessClosure(object target) =>
        target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && InstanceFields(target.GetType()).Length == 0;

    private static FieldInfo[] InstanceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    }
}
