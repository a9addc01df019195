/*
 * Selects the body figure; the lower-cased member name becomes part of its mesh cache file name.
 */
namespace PairAtlas.Scene.Body;

public enum Gender
{
    Male,
    Female,
}
