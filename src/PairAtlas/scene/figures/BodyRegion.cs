namespace PairAtlas.Scene.Figures;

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
