using System.Reflection;
using PairAtlas.Platform;

namespace PairAtlas.Tests.Architecture;

/// <summary>
/// A subsystem folder reaches another subsystem only for its components; the core reaches none. The
/// types of each subsystem come from the app assembly by namespace, which is why namespaces follow folders.
/// </summary>
internal sealed class SubsystemRule
{
    private readonly IReadOnlyDictionary<string, (Subsystem Owner, bool IsComponent)> _types;

    public SubsystemRule(IReadOnlyDictionary<string, (Subsystem Owner, bool IsComponent)> types) => _types = types;

    public static SubsystemRule For(Assembly app)
    {
        var types = new Dictionary<string, (Subsystem, bool)>(StringComparer.Ordinal);
        foreach (var type in app.GetTypes())
        {
            if (type.IsNested || type.Name.Contains('<')) continue;
            if (Subsystem.Checked.FirstOrDefault(s => s.Namespace == type.Namespace) is not { } owner) continue;
            types[NameOf(type)] = (owner, typeof(Component).IsAssignableFrom(type));
        }
        return new SubsystemRule(types);
    }

    /// <summary>One line per type of another subsystem that the source of a file in the given folder must not use.</summary>
    public IEnumerable<string> ProblemsIn(Subsystem folder, string file, string source)
    {
        foreach (var name in SourceIdentifiers.Of(source).Order(StringComparer.Ordinal))
        {
            if (!_types.TryGetValue(name, out var type) || type.Owner == folder || type.Owner == Subsystem.Core) continue;
            if (folder == Subsystem.Core)
                yield return $"{file} uses {type.Owner.Folder}/{name}; the core knows no subsystem.";
            else if (!type.IsComponent)
                yield return $"{file} uses {type.Owner.Folder}/{name}, which is not a component; shared types belong in core/.";
        }
    }

    private static string NameOf(Type type) => type.Name.Split('`')[0];
}
