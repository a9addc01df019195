using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>A menu shown and hidden by its own animator's "isShown" boolean; it starts hidden.</summary>
public sealed class MenuAnimation : Behaviour
{
    public const string ShownFlag = "isShown";

    private bool _isShown = true;
    private Animator? _animator;

    public bool IsShown => _isShown;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        SwitchState();
    }

    public void SwitchState()
    {
        _isShown = !_isShown;
        _animator?.SetBool(ShownFlag, _isShown);
    }
}
