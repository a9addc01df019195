/*
 * Collects the icons by reflection over public static fields, so a newly added icon is tested
 * without a change here.
 */
using System.Reflection;
using PairAtlas.Platform.Tests.Ui;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

/// <summary>The app's own line icons, drawn with the engine's pen.</summary>
public class InterfaceIconTests
{
    /// <summary>
    /// Each such field of the holder must be a UiIcon, or the cast throws.
    /// </summary>
    private static IEnumerable<UiIcon> Icons(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (UiIcon)f.GetValue(null)!);

    public static TheoryData<string> AppIconNames => new(Icons(typeof(InterfaceIcons)).Select(i => i.Name));

    [Theory]
    [MemberData(nameof(AppIconNames))]
    public void AppIcon_DrawsStrokes_AndIsNamedApartFromTheEngineIcons(string name)
    {
        // Single also makes the case fail if two app icons share a name.
        var icon = Icons(typeof(InterfaceIcons)).Single(i => i.Name == name);
        var renderer = new RecordingUiRenderer();

        UiIconPainter.Draw(renderer, icon, new ScreenRect(0, 0, 24, 24), UiColor.Black);

        Assert.NotEmpty(renderer.Calls);
        // The name must not match an engine icon's either.
        Assert.DoesNotContain(name, Icons(typeof(UiIcon)).Select(i => i.Name));
    }
}
