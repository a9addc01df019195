/*
 * Builds the splash as one object tree inside a world.Build callback and returns a SplashRefs
 * pointing at the parts that can be changed later. A canvas root holds the gradient, a card that
 * stacks logo, name, tagline and loading row, and a footer outside that stack. The texts are read
 * once from CachedLabels and not bound, so a later change of language does not reach them here.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The splash: a calm gradient, and a card with the logo, the app's name, a tagline and the loading indicator, in the
/// language of the labels the last run kept.
/// </summary>
public static class SplashLayout
{
    public const string RootName = "Splash";

    public static SplashRefs Build(World world, SceneAssets assets)
    {
        var refs = new SplashRefs();
        world.Build(() =>
        {
            var kit = new UiKit(world, assets.Font);
            var labels = CachedLabels.Of(world);
            var root = refs.Root = world.CreateObject(RootName);
            refs.Canvas = root.AddComponent<UiCanvas>();
            var background = kit.Image(kit.Node("Background", root), UiTheme.BackgroundTop);
            background.GradientBottom = UiTheme.BackgroundBottom;

            var card = refs.Card = kit.Node("Card", root);
            // The height is 0 because the stack added below gives the card the height of its
            // children.
            card.Rect().Place(new Vector2(0.5f), new Vector2(0, -10), new Vector2(460, 0));
            kit.Card(card, 20);
            kit.Stack(card, 10, new UiPadding(40, 40, 40, 32));

            var logo = kit.Row("Logo", card, 76);
            kit.Picture(logo, "Picture", InterfacePictures.Logo, new Vector2(76));
            refs.AppName = kit.Paragraph(card, "AppName", "PairAtlas", UiTheme.TitleSize, UiTheme.Text, bold: true);
            refs.AppName.Alignment = TextAlignment.TopCenter;
            refs.Tagline = kit.Paragraph(card, "Tagline", labels.Text(LabelKeys.SplashTagline), UiTheme.BodySize, UiTheme.TextMuted);
            refs.Tagline.Alignment = TextAlignment.TopCenter;
            kit.Gap(card, 14);

            var indicator = refs.LoadingIndicator = kit.Row("LoadingIndicator", card, 32);
            var icon = refs.loadingIcon = kit.Node("LoadingIcon", indicator);
            // Offsets count from the row's centre: the icon spans -104 to -76 and the text -66 to
            // 102, so the pair looks centred with a gap of 10.
            icon.Rect().Place(new Vector2(0.5f), new Vector2(-90, 0), new Vector2(28));
            var image = icon.AddComponent<UiImage>();
            // The spinner takes the object it is drawn on, so the node must exist first;
            // kit.Picture would need the finished picture before making its own node.
            image.Picture = InterfacePictures.Spinner(icon);
            image.RaycastTarget = false;
            refs.LoadingText = kit.Text(indicator, "Text", labels.Text(LabelKeys.SplashPreparing), UiTheme.SmallSize, UiTheme.TextMuted, alignment: TextAlignment.MiddleLeft);
            refs.LoadingText.Owner.Rect().Place(new Vector2(0.5f), new Vector2(18, 0), new Vector2(168, 32));

            kit.Text(root, "Footer", labels.Format(LabelKeys.SplashVersion, world.System.AppVersion), UiTheme.CaptionSize, UiColor.White.WithAlpha(0.7f),
                alignment: TextAlignment.MiddleCenter).Owner.Rect().StretchHorizontally(1, 40, -16);
        });
        return refs;
    }
}
