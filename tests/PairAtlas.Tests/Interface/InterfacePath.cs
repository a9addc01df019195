using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

/// <summary>An element of the interface by its path from the top, as "Dictionary.HistoryPanel", so that a table of cases can name it.</summary>
internal static class InterfacePath
{
    public static T Get<T>(InterfaceRefs refs, string path) =>
        (T)path.Split('.').Aggregate((object)refs, (owner, name) =>
            owner.GetType().GetProperty(name)?.GetValue(owner) ?? throw new ArgumentException($"{path}: {owner.GetType().Name} has no {name}."));
}
