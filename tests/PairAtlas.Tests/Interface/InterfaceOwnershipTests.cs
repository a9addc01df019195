/*
 * Walks the tree of interface references by reflection and checks that no object can be reached
 * under two paths. Elements flattens the records into path and value pairs, which the test then
 * groups by identity.
 */
using System.Collections;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

public class InterfaceOwnershipTests
{
    /// <summary>Every value reachable from the top, by its path; the panel records are walked into, lists item by item.</summary>
    private static IEnumerable<(string Path, object Value)> Elements(object owner, string prefix)
    {
        foreach (var property in owner.GetType().GetProperties())
        {
            var value = property.GetValue(owner)!;
            var path = prefix + property.Name;
            // The declared type's name decides: a type ending in "Refs" is descended into, while
            // list items are yielded without being walked.
            if (property.PropertyType.Name.EndsWith("Refs", StringComparison.Ordinal))
                foreach (var inner in Elements(value, path + ".")) yield return inner;
            else if (value is IEnumerable list and not string)
            {
                var i = 0;
                foreach (var item in list) yield return ($"{path}[{i++}]", item);
            }
            else yield return (path, value);
        }
    }

    [Fact]
    public void EveryElement_HasOneOwner_UnderOneName()
    {
        var elements = Elements(new InterfaceWorld().Refs, "").Where(e => e.Value is not InterfaceLabels).ToList();

        // Grouping by reference keeps distinct objects that merely compare equal from being
        // reported as shared.
        var shared = elements.GroupBy(e => e.Value, ReferenceEqualityComparer.Instance).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(e => e.Path))).ToList();

        // Guards against a walk that finds too little and would pass with nothing to compare.
        Assert.True(elements.Count > 250, $"{elements.Count} elements");
        Assert.Empty(shared);
    }
}
