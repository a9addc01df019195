using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>Puts the camera back on the whole body; the catalogue reload does so before it empties the lists.</summary>
public interface IBodyViewReset
{
    void ResetButtonPressed(Transform? target);
}
