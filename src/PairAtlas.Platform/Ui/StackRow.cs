using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// An active child of a stack as measured: its place among the children, its rectangle, and its height
/// at a width. Placing the stack right after measuring reads these instead of every child again.
/// </summary>
internal readonly record struct StackRow(int Index, SceneObject Child, UiRect? Rect, float Width, float Height);
