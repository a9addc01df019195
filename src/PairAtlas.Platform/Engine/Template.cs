namespace PairAtlas.Platform.Engine;

/// <summary>A builder of a hierarchy; a copy of a template is a fresh run of it.</summary>
public sealed class Template(string name, Func<World, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(World world) => build(world);

    public override string ToString() => $"Template({Name})";
}
