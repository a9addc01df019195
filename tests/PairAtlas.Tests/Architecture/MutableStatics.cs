using System.CodeDom.Compiler;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace PairAtlas.Tests.Architecture;

/// <summary>
/// Finds the static fields (auto-property backing fields among them) that can hold state which changes
/// while the process runs: anything but a constant or a read-only field whose value cannot change. Such
/// state would be shared by every world of the process, so it belongs in a world slot instead.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Values of these types cannot change once made. A compiled Regex keeps only caches of its own. A lock
    /// holds no value: it only makes threads take turns (the mesh generator builds one figure at a time
    /// across the process; the sheet installs PDFsharp's single font resolver once).
    /// </summary>
    private static readonly ImmutableArray<Type> ImmutableTypes =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
        typeof(Regex), typeof(Lock),
    ];

    /// <summary>Collections nothing can write to; their elements are checked too.</summary>
    private static readonly ImmutableArray<Type> ImmutableCollections =
    [
        typeof(FrozenDictionary<,>), typeof(FrozenSet<>), typeof(ImmutableArray<>), typeof(ImmutableList<>),
        typeof(ImmutableDictionary<,>), typeof(ImmutableHashSet<>),
    ];

    /// <summary>One line per field that is neither a constant nor an immutable read-only value, in name order.</summary>
    public static IEnumerable<string> In(IEnumerable<Type> types) =>
        types.Where(t => !IsGenerated(t))
            .SelectMany(t => t.GetFields(Statics).Where(f => !f.IsLiteral).Select(f => Problem(t, f)))
            .OfType<string>()
            .Order(StringComparer.Ordinal);

    private static string? Problem(Type owner, FieldInfo field)
    {
        var name = $"{owner.FullName}.{DisplayName(field)}";
        if (!field.IsInitOnly) return $"{name} ({field.FieldType.Name}) can be assigned";
        var known = !owner.ContainsGenericParameters;
        var value = known ? field.GetValue(null) : null;
        return IsImmutable(field.FieldType, value, known, depth: 0) ? null : $"{name} ({(value?.GetType() ?? field.FieldType).Name}) can be changed through its value";
    }

    // Lambda caches, fixed buffers and generated regex runners are the compiler's, not the app's.
    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || type.IsDefined(typeof(GeneratedCodeAttribute), inherit: false) || type.Name.StartsWith('<');

    private static string DisplayName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <param name="known">Whether value is the field's value; a field of an open generic type has none to read.</param>
    private static bool IsImmutable(Type declared, object? value, bool known, int depth)
    {
        if (known && value is null) return true;
        var type = value?.GetType() ?? declared;
        if (depth > 8) return false;
        if (type.IsPrimitive || type.IsEnum || ImmutableTypes.Any(t => t.IsAssignableFrom(type))) return true;
        if (value is Encoding encoding) return encoding.IsReadOnly;
        if (value is Array { Length: 0 }) return true;
        if (value is Delegate d) return d.Target is null || IsStatelessClosure(d.Target);
        // What a collection expression makes for a read-only interface is a wrapper over an array nobody else holds.
        var collection = ImmutableCollectionOf(type);
        if (collection is not null || type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal))
        {
            if (value is System.Collections.IEnumerable items) return items.Cast<object?>().All(item => IsImmutable(typeof(object), item, known: true, depth + 1));
            return collection is not null && collection.GetGenericArguments().All(a => IsImmutable(a, null, known: false, depth + 1));
        }
        if (type.IsArray || type.IsInterface || type.IsAbstract || typeof(Delegate).IsAssignableFrom(type)) return false;
        // A read-only field of a struct type cannot be written through; only what its reference fields point to can change.
        return InstanceFields(type).All(f => (f.IsInitOnly || type.IsValueType) && IsImmutable(f.FieldType, value is null ? null : f.GetValue(value), known, depth + 1));
    }

    // A frozen lookup is made as one of several hidden subclasses, each suited to its keys.
    private static Type? ImmutableCollectionOf(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.IsGenericType && ImmutableCollections.Contains(t.GetGenericTypeDefinition())) return t;
        return null;
    }

    // A lambda that captures nothing targets the compiler's closure singleton, which holds nothing.
    private static bool IsStatelessClosure(object target) =>
        target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && InstanceFields(target.GetType()).Count == 0;

    private static List<FieldInfo> InstanceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) fields.AddRange(t.GetFields(Instance));
        return fields;
    }
}
