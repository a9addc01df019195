namespace PairAtlas.Scene.Interface;

/// <summary>The body regions the side panel focuses; the figure's left and right as the body sees them.</summary>
public enum BodyRegion
{
    Head,
    Body,
    LeftHand,
    RightHand,
    LeftLeg,
    RightLeg,
}
