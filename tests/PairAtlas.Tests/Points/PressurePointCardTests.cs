/*
 * Presses pressure points with the mouse where they are drawn and checks the card that opens, the
 * partner it names and the tag beside that partner. Press does the clicking and waiting, and Shown
 * reads the card back as one tuple that a test compares in a single step. The theory covers
 * partners on the other side of the body and one on the midline; the second test covers closing,
 * hiding and a change of language. The pressure points must be showing before Press is called.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Ui;
using PairAtlas.Protocol;
using PairAtlas.Tests.Accounts;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.Points;

/// <summary>The card of a pressed pressure point in the real main scene, pressed with the mouse where the point is drawn.</summary>
public class PressurePointCardTests
{
    private static SceneObject Card(HeadlessApp scene) => scene.Named("PressurePointCard");

    /// <summary>
    /// Single throws if the card holds no object of that name, or more than one, so the names read
    /// here must stay unique within the card.
    /// </summary>
    private static string Text(HeadlessApp scene, string name) =>
        Card(scene).SelfAndDescendants().Single(o => o.Name == name).GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The caution and the partner button are judged by whether they are active in the hierarchy,
    /// so one under a hidden parent counts as absent.
    /// </summary>
    private static (string Code, string Name, bool Caution, string Location, string Partner, bool CanShow) Shown(HeadlessApp scene)
    {
        var card = Card(scene);
        bool Active(string name) => card.SelfAndDescendants().Single(o => o.Name == name).ActiveInHierarchy;
        return (Text(scene, "Code"), Text(scene, "Heading"), Active("Caution"), Text(scene, "Location"), Text(scene, "Partner"), Active("ShowPartnerButton"));
    }

    /// <summary>
    /// Moves the mouse onto the point for a frame before clicking, 6 to the right of its centre,
    /// then idles 3 seconds so that the scene settles before the card is read.
    /// </summary>
    private static SceneObject Press(HeadlessApp scene, string name)
    {
        var point = scene.World.FindAllNamed(name)[0];
        scene.Mouse.Frame(BodyScene.Frame, scene.DrawnAt(point) + new Vector2(6f, 0f));
        scene.ClickAt(scene.DrawnAt(point) + new Vector2(6f, 0f));
        scene.Idle(3f);
        return point;
    }

    /// <summary>
    /// The columns follow the test's parameters. Hegu and Zusanli are partnered with the same code
    /// on the other side and offer the button; Shanzhong is partnered with a different point, CV15,
    /// and does not.
    /// </summary>
    public static TheoryData<string, string, string, bool, string, string, bool, string> Points => new()
    {
        { "PP Hegu L", "LI4", "Hegu (left)", true, "On the back of the hand, between the thumb and the index finger.", "Hegu (right) \u00b7 LI4", true, "PP Hegu L target Hegu R" },
        { "PP Shanzhong", "CV17", "Shanzhong", false, "On the middle of the breastbone, level with the nipples.", "Jiuwei \u00b7 CV15", false, "PP Shanzhong target Jiuwei" },
        { "PP Zusanli R", "ST36", "Zusanli (right)", false, "Below the knee, on the outer side of the shinbone.", "Zusanli (left) \u00b7 ST36", true, "PP Zusanli R target Zusanli L" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void APressedPoint_ShowsItsCodeNameLocationAndPartner_AndThePartnerIsShownAndTagged(
        string point, string code, string name, bool caution, string location, string partner, bool canShow, string target)
    {
        using var scene = BodyScene.Start();
        scene.Press("PressurePointsButton");
        scene.Idle(0.5f);
        Assert.False(Card(scene).ActiveInHierarchy);

        Press(scene, point);

        Assert.True(Card(scene).ActiveInHierarchy);
        Assert.Equal((code, name, caution, location, partner, canShow), Shown(scene));
        var partnerObject = scene.World.FindAllNamed(target)[0];
        Assert.True(partnerObject.ActiveInHierarchy);
        var card = scene.World.FindObjectOfType<PressurePointCard>()!;
        // The card must hold the very object found by name in the scene, not just show a matching
        // text.
        Assert.Same(partnerObject, card.Partner());
        // Without the button the partner's tag must already be up after the press alone, as the
        // checks below run either way.
        if (canShow)
        {
            scene.Click("ShowPartnerButton");
            scene.Idle(3f);
        }
        // The tag names the partner beside it.
        var tag = scene.Named("PressurePartnerTag");
        Assert.True(tag.ActiveInHierarchy, "the partner's tag is not shown");
        Assert.Equal(partner, tag.GetComponentInChildren<TextLabel>()!.Text);
        var at = UiScreen.ToInterface(scene.DrawnAt(partnerObject), scene.World.ScreenSize);
        var radius = ScreenPicker.DrawnRadius(scene.View, partnerObject.GetComponent<BoxCollider>()!);
        var box = tag.GetComponent<UiRect>()!.Bounds;
        // Taking off the drawn radius measures the gap from the marker's edge and not its centre:
        // a distance of 20 with a radius of 8 leaves 12, which passes.
        Assert.InRange(Vector2.Distance(Vector2.Clamp(at, box.Position, box.Position + box.Size), at) - radius, 8f, 16f);
    }

    [Fact]
    public void TheCard_ClosesWithItsButton_AndWhenThePointsAreHidden_AndReadsInTheLabelsLanguage()
    {
        using var scene = BodyScene.Start();
        scene.Press("PressurePointsButton");
        Press(scene, "PP Hegu L");
        // Looked up inside the card, so an object called Close in another panel cannot be clicked
        // by mistake.
        scene.Click(Card(scene).SelfAndDescendants().Single(o => o.Name == "Close"));
        Assert.False(Card(scene).ActiveInHierarchy);
        Assert.False(scene.Named("PressurePartnerTag").ActiveInHierarchy);

        // The card is opened again so that hiding the points is tested on an open card.
        Press(scene, "PP Hegu L");
        Assert.True(Card(scene).ActiveInHierarchy);
        scene.Press("HidePressurePointsButton");
        scene.Idle(0.2f);
        Assert.False(Card(scene).ActiveInHierarchy);

        ((ScriptedTransport)scene.World.Http).Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(
            ("3d_pploc_LI4", "En el dorso de la mano, entre el pulgar y el índice."), ("3d_sideleft", "izquierdo"),
            ("3d_sideright", "derecho"), ("3d_workedwith", "Se trabaja con")));
        // The kept labels are removed before the language change, so the new texts have to come
        // from the scripted answer; the request count below confirms that they were asked for.
        scene.World.Preferences.DeleteKey(PairAtlas.Accounts.UIlables.CacheKey);
        scene.World.FindObjectOfType<PairAtlas.Accounts.UIlables>()!.OnLanguageChange();
        scene.Idle(2f);
        Assert.True(scene.Scripted.RequestsTo(Endpoints.Uilabel).Count > 0, "no labels asked for");
        // The points were hidden above and must be shown again before one can be pressed.
        scene.Press("PressurePointsButton");
        Press(scene, "PP Hegu L");
        // The point's name and code stay as they are; only the side, the location and the caption
        // come from the labels, so "Hegu (left)" becomes "Hegu (izquierdo)".
        Assert.Equal(("Hegu (izquierdo)", "En el dorso de la mano, entre el pulgar y el índice.", "Hegu (derecho) \u00b7 LI4", "Se trabaja con"),
            (Text(scene, "Heading"), Text(scene, "Location"), Text(scene, "Partner"), Text(scene, "PartnerCaption")));
    }
}
