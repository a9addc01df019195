namespace PairAtlas.Scene.Body;

/// <summary>The body regions the camera buttons focus; left and right are the figure's own.</summary>
public enum BodyRegion
{
    Head,
    Body,
    LeftHand,
    RightHand,
    LeftLeg,
    RightLeg,
}
