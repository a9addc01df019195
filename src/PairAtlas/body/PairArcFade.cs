using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

/// <summary>Fades one arc in when it is made and out when its focus leaves; a faded-out arc removes itself.</summary>
public sealed class PairArcFade : Behaviour
{
    public const float FadeSeconds = 0.25f;

    public float Alpha;
    public bool Leaving;

    public void Leave() => Leaving = true;

    protected override void OnCreate() => Apply();

    protected override void OnUpdate()
    {
        if (!Leaving && Alpha >= 1f) return;
        var step = World.Time.DeltaTime / FadeSeconds;
        Alpha = Math.Clamp(Leaving ? Alpha - step : Alpha + step, 0f, 1f);
        Apply();
        if (Leaving && Alpha <= 0f) World.Destroy(Owner);
    }

    private void Apply()
    {
        if (GetComponent<MeshRenderer>()?.Material is not { } material) return;
        var colour = material.BaseColor;
        material.BaseColor = colour with { W = Alpha };
    }
}
