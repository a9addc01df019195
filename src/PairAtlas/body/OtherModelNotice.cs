using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>
/// Says so when a point asked for lives only on the other body model, instead of focusing a marker the user cannot
/// see; the notice goes by itself after a few seconds.
/// </summary>
public sealed class OtherModelNotice : Behaviour
{
    public const float ShownSeconds = 4f;
    public const string DefaultCaption = "is only on the other body model. Switch the model to see it.";

    public SceneObject? Notice;
    public TextLabel? NoticeText;

    /// <summary>The words after the point's name, in the current language; the English ones while it is empty.</summary>
    public TextLabel? Caption;

    /// <summary>Shows the notice of the world's scene for the point of this name, if the scene has one.</summary>
    public static void Show(World world, string pointName)
    {
        world.Log.Info($"'{pointName}' is only on the other body model.");
        LiveInstance.Of<OtherModelNotice>(world)?.ShowFor(pointName);
    }

    protected override void OnAttached() => World.Set(this);

    protected override void OnDestroyed() => LiveInstance.Forget(this);

    public void ShowFor(string pointName)
    {
        var caption = Caption is { Text.Length: > 0 } label ? label.Text : DefaultCaption;
        if (NoticeText is not null) NoticeText.Text = $"\u201c{pointName}\u201d {caption}";
        Notice?.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide() => Notice?.SetActive(false);
}
