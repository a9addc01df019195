namespace PairAtlas.Platform.Rendering;

/// <summary>Draws view shots into pictures, off the window: what the window shows does not change.</summary>
public interface IViewRenderer
{
    /// <summary>done runs on the engine's thread with the picture or the reason there is none, at the latest before the next frame.</summary>
    void Render(ViewShot shot, Action<ViewPicture> done);
}
