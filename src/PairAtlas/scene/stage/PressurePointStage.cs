using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Puts the pressure points on both figures, each model's under a group of its own inside the model, so a
/// model's points are shown only while the model is.
/// </summary>
internal static class PressurePointStage
{
    public static string GroupName(Gender gender) => gender == Gender.Male ? "MalePressurePoints" : "FemalePressurePoints";

    public static IReadOnlyList<SceneObject> Create(World world, StageFigures figures, SceneObject male, SceneObject female)
    {
        var factory = new PressurePointFactory(world);
        var points = new List<SceneObject>();
        foreach (var (gender, model) in new[] { (Gender.Male, male), (Gender.Female, female) })
        {
            var group = world.CreateObject(GroupName(gender), model);
            foreach (var hint in PressurePointContent.Points.Where(p => p.Point.AppliesTo(gender)))
                points.Add(factory.Create(hint, figures.For(gender), group.Transform));
        }
        return points;
    }
}
