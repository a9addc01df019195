/*
 * Measures the marks, labels and frames of pictures made from a running scene, without comparing
 * against stored images. Make reads the open description, has the export turn it into a body and
 * passes that to the picture maker with a software renderer. The tests set the result against the
 * shots SheetFraming computes from the same body. The failure test takes another way: it replaces
 * the world's renderer and goes through the Export button.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;
using PairAtlas.Sheet;
using PairAtlas.TestSupport;

namespace PairAtlas.Tests.Handover;

/// <summary>
/// The sheet's pictures of a point of the real scene, drawn by the software renderer: the close-up from the
/// point's side with the point in its middle, both whole-body views, and every mark and code where it belongs.
/// </summary>
public class SheetPicturesTests
{
    /// <summary>
    /// Three points for each side, so a close-up that kept to one side would fail half of the
    /// cases.
    /// </summary>
    public static TheoryData<string, SheetSide> Points => new()
    {
        { "THY", SheetSide.Front },
        { "FRN", SheetSide.Front },
        { "KDR", SheetSide.Back },
        { "OCC", SheetSide.Back },
        { "ELR", SheetSide.Front },
        { "CFL", SheetSide.Back },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void CloseUp_LooksFromThePointsSide_WithThePointInTheMiddle_OnTheSkinItShows(string code, SheetSide side)
    {
        using var scene = OpenOn(code);
        var (body, pictures) = Make(scene);

        Assert.Equal(side, pictures.Side);
        var closeUp = SheetFraming.CloseUp(body);
        // The figure's front is its local -Z axis, turned into the world by its rotation.
        var facing = Vector3.Transform(-Vector3.UnitZ, body.Figure.Transform.Rotation);
        // The sign tells the side. For a figure that is not rotated, facing is (0, 0, -1): a
        // camera offset of (0, 0, -2) from the point gives 2, the front, and (0, 0, 2) gives -2,
        // the back.
        var cameraSide = Vector3.Dot(closeUp.Position - body.Point.Position, facing);
        Assert.True(side == SheetSide.Front ? cameraSide > 0 : cameraSide < 0, $"the close-up of {code} stands on the wrong side ({cameraSide})");
        var point = Assert.Single(pictures.CloseUp.Marks, m => m.IsPoint);
        Assert.Equal(code, point.Code);
        var (width, height) = (pictures.CloseUp.Image.Width, pictures.CloseUp.Image.Height);
        // The middle is the central fifth in each direction: 400 to 600 across and 320 to 480 down
        // in a picture of 1000 by 800.
        Assert.InRange(point.At.X, width * 0.4f, width * 0.6f);
        Assert.InRange(point.At.Y, height * 0.4f, height * 0.6f);
        // The skin under the point is drawn, not the background: nothing of the figure stands between.
        var pixels = PngPixels.Read(pictures.CloseUp.Image.Png);
        // The left edge of the point's own row serves as the background sample, so the figure must
        // not reach that edge at this height.
        Assert.NotEqual(pixels.At(0, (int)point.At.Y), pixels.At((int)point.At.X, (int)point.At.Y));
    }

    [Theory]
    [InlineData("THY")]
    [InlineData("KDR")]
    [InlineData("UTR")]
    [InlineData("ELR")]
    [InlineData("HNR")]
    public void EveryPair_IsMarkedOnItsSide_AndNamedOnce_WithLabelsApartAndInsideTheirPictures(string code)
    {
        using var scene = OpenOn(code);
        var (body, pictures) = Make(scene);
        var all = new[] { pictures.CloseUp, pictures.Front, pictures.Back };

        // Without this check a point that has no pairs would pass, as the loop below would run
        // zero times.
        Assert.NotEmpty(body.Pairs);
        foreach (var pair in body.Pairs)
        {
            var side = SheetFraming.SideOf(body, pair);
            var wholeBody = side == SheetSide.Front ? pictures.Front : pictures.Back;
            Assert.Contains(wholeBody.Marks, m => !m.IsPoint && m.Code == pair.Code);
            // A pair may be marked in several pictures, but over all three of them exactly one of
            // its marks may carry a label.
            Assert.Single(all.SelectMany(p => p.Marks), m => !m.IsPoint && m.Code == pair.Code && m.Label is not null);
        }
        Assert.NotNull(Assert.Single(pictures.CloseUp.Marks, m => m.IsPoint).Label);
        foreach (var picture in all)
        {
            // Marks without a label are null here and dropped by OfType. The loops below compare
            // each two labels once: three labels give 0-1, 0-2 and 1-2.
            var labels = picture.Marks.Select(m => m.Label).OfType<SheetBox>().ToList();
            var size = new Vector2(picture.Image.Width, picture.Image.Height);
            Assert.All(labels, label => Assert.True(label.Within(size), $"a label of {code} leaves its picture: {label}"));
            for (var i = 0; i < labels.Count; i++)
                for (var k = i + 1; k < labels.Count; k++)
                    Assert.False(labels[i].Overlaps(labels[k]), $"labels of {code} overlap: {labels[i]} and {labels[k]}");
        }
    }

    [Theory]
    [InlineData("THY", SheetSide.Front)]
    [InlineData("KDR", SheetSide.Back)]
    public void WholeBodyViews_TakeInTheFigure_AndShowThePointAndTheCloseUpsFrameOnItsSideOnly(string code, SheetSide side)
    {
        using var scene = OpenOn(code);
        var (body, pictures) = Make(scene);
        var (own, other) = side == SheetSide.Front ? (pictures.Front, pictures.Back) : (pictures.Back, pictures.Front);

        var point = Assert.Single(own.Marks, m => m.IsPoint);
        Assert.DoesNotContain(other.Marks, m => m.IsPoint);
        Assert.Null(other.Frame);
        var frame = Assert.IsType<SheetBox>(own.Frame);
        // The frame has to contain the point: Nearest must give back the mark's own position, not
        // one moved to the frame's edge.
        Assert.Equal(point.At, frame.Nearest(point.At));
        Assert.True(frame.Size.X < own.Image.Width && frame.Size.Y < own.Image.Height, $"the close-up's frame is not smaller than the whole body: {frame}");
        foreach (var view in new[] { SheetSide.Front, SheetSide.Back })
        {
            var shot = SheetFraming.WholeBody(body, view);
            var (min, max) = body.Figure.Mesh!.Bounds;
            var placement = body.Figure.Transform.LocalToWorld;
            // These four corners cover each combination of smallest and largest X and Y, the
            // outline seen along Z. The bounds are in the mesh's own space, so each corner is
            // placed in the world before it is projected.
            foreach (var corner in new[] { min, max, new Vector3(min.X, max.Y, min.Z), new Vector3(max.X, min.Y, max.Z) })
            {
                var at = shot.WorldToPicture(Vector3.Transform(corner, placement));
                Assert.InRange(at.X, 0, shot.Width);
                Assert.InRange(at.Y, 0, shot.Height);
            }
        }
    }

    [Fact]
    public void RendererThatFails_IsReported_AndNoDialogOpens()
    {
        using var scene = OpenOn("THY");
        // Replaced only after the start point is handled and before Export, so the export is what
        // meets the failure.
        ViewRendering.Use(scene.World, new FailingRenderer());

        scene.PressExport();

        Assert.False(scene.Named("SheetSaveDialog").ActiveInHierarchy);
        Assert.Equal(PointSheetExport.DefaultNoPictureCaption, scene.SheetNoticeText());
        // The user gets the general caption, while the renderer's own reason goes to the log.
        Assert.True(scene.World.Log.Contains("no render texture today"), "the reason was not logged");
    }

    private sealed class FailingRenderer : IViewRenderer
    {
        /// <summary>
        /// Reports the failure through the callback, as a picture without an image, and does not
        /// throw.
        /// </summary>
        public void Render(ViewShot shot, Action<ViewPicture> done) => done(ViewPicture.Failed("no render texture today"));
    }

    private static HeadlessApp OpenOn(string code)
    {
        var scene = HandoverScene.Start("--point", code);
        scene.UntilStartPointDone();
        return scene;
    }

    /// <summary>
    /// Needs a scene whose description is already open, since the sheet is read from the entries
    /// shown there.
    /// </summary>
    private static (SheetBody Body, SheetPictures Pictures) Make(HeadlessApp scene)
    {
        var export = scene.World.FindObjectOfType<PointSheetExport>()!;
        var sheet = DescriptionReader.Read(export.Entries!.Transform)!;
        var body = export.Body!(sheet)!;
        SheetPictures? made = null;
        // The result is returned straight after this call, so the callback has to run before Make
        // returns; a renderer that answers in a later frame would leave "made" null. A reported
        // problem fails the test at once.
        SheetPictureMaker.Make(new SoftwareViewRenderer(), body, p => made = p, problem => Assert.Fail(problem));
        return (body, made!);
    }
}
