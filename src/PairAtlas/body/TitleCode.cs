using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>A description or dropdown title carries its point's code on its second child, beside the title button.</summary>
internal static class TitleCode
{
    /// <summary>The code on the second child of the button's parent, or null when the title has none.</summary>
    public static string? Of(Component button)
    {
        var title = button.Transform.Parent;
        if (title is null || title.ChildCount < 2) return null;
        return title.GetChild(1).Owner.GetComponent<TextLabel>()?.Text;
    }

    /// <summary>Runs the handler each time the button the component sits on is pressed.</summary>
    public static void OnPress(Component handler, Action action)
    {
        if (handler.GetComponent<UiButton>() is { } button) button.OnClick.AddListener(action);
        else handler.World.Log.Warning($"The title handler on '{handler.Name}' sits on no button.");
    }
}
