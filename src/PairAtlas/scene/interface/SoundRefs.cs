using PairAtlas.Platform.Audio;
using PairAtlas.Platform.Services.Audio;

namespace PairAtlas.Scene.Interface;

/// <summary>The interface sounds and the source that plays them.</summary>
public sealed class SoundRefs
{
    public required SoundClip ClickSound { get; init; }
    public required SoundClip Timersound { get; init; }
    public required SoundSource AudiSouce { get; init; }
}
