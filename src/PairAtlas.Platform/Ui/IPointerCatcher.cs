namespace PairAtlas.Platform.Ui;

/// <summary>A component that makes its object's rectangle catch the pointer.</summary>
internal interface IPointerCatcher
{
    bool CatchesPointer { get; }
}
