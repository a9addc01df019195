using System.Numerics;

namespace PairAtlas.Platform.Engine;

/// <summary>Answers whether a screen position lies over an interface element that catches pointer events.</summary>
public interface IInterfaceHitTest
{
    bool IsOverInterface(Vector2 screenPosition);
}
