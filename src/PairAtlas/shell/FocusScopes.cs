using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Tells the interface where the keyboard works: the topmost open screen, page, dialog or menu, else the main view.
/// What it found last, and where the focus is, stay readable in its fields (the scene dump shows them).
/// </summary>
public sealed class FocusScopes : Behaviour
{
    /// <summary>Topmost first; the first open one is the scope.</summary>
    public readonly List<FocusScope> Scopes = new();

    public FocusScope? MainView;

    /// <summary>The scope's name at the last look.</summary>
    public string Scope = "";

    /// <summary>The control with the keyboard focus after the last frame, and whether its ring shows.</summary>
    public SceneObject? Focused;
    public bool FocusShown;

    protected override void OnCreate()
    {
        if (World.InterfaceHitTest is UiSystem ui) ui.FocusScope = Current;
    }

    protected override void OnDestroyed()
    {
        if (World.InterfaceHitTest is UiSystem ui && ui.FocusScope == Current) ui.FocusScope = null;
    }

    protected override void OnLateUpdate()
    {
        var ui = World.InterfaceHitTest as UiSystem;
        Focused = ui?.KeyboardFocus?.Owner;
        FocusShown = ui?.FocusVisible == true;
    }

    /// <summary>The roots of the scope the keyboard works in now.</summary>
    public IReadOnlyList<SceneObject> Current()
    {
        var open = Open();
        Scope = open?.Name ?? "";
        return open?.Roots ?? [];
    }

    private FocusScope? Open()
    {
        for (var i = 0; i < Scopes.Count; i++)
            if (Scopes[i].IsOpen()) return Scopes[i];
        return MainView;
    }
}
