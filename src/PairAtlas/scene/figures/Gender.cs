/*
 * Selects a figure's measures; its numeric value enters the mesh fingerprint, so reordering
 * invalidates cached meshes.
 */
namespace PairAtlas.Scene.Figures;

public enum Gender
{
    Male,
    Female,
}
