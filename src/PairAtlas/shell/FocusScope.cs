using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>A screen, page, dialog or menu that the keyboard works in alone while it is open, and the objects it is made of.</summary>
public sealed record FocusScope(string Name, Func<bool> IsOpen, SceneObject[] Roots);
