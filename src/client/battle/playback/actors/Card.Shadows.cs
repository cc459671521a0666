namespace Krin.Battle;

// The model's shadow and standing effect. The figures cast real shadows, so the simple shadow is a flag only.
public sealed partial class Card
{
    public void EnableShadow(bool enable) => enableShadow = enable;

    public void EnableSimpleShadow(bool enable) => isSimpleShadow = enable;

    public void EnableRealTimeShadow(bool enable) { }

    public void SetupShadow(float height, float scale, float offset) { }

    public void LoadStandEffect() { }

    public void UnloadStandEffect()
    {
        if (standEffectObject is { IsAlive: true })
            standEffectObject.SetActive(false);
    }

    public void UnloadSimpleShadow() { }

    public void SetSimplifyMesh(bool useMeshSimplify) { }
}
