using PairAtlas.Platform.Services.Capture;

namespace PairAtlas.Platform.Rendering;

/// <summary>What a view shot gave: its picture, or why there is none.</summary>
public sealed record ViewPicture
{
    private ViewPicture(CapturedFrame? picture, string? problem)
    {
        Picture = picture;
        Problem = problem;
    }

    public CapturedFrame? Picture { get; }

    /// <summary>Why no picture was made; null when it was.</summary>
    public string? Problem { get; }

    public static ViewPicture Made(CapturedFrame picture) => new(picture, null);

    public static ViewPicture Failed(string problem) => new(null, problem);
}
