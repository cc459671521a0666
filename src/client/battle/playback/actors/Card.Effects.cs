using Krin.Engine.Rendering;

namespace Krin.Battle;

// Colour, grey, alpha, dissolve and self-light: written through one property block per renderer and recorded,
// so that one reset undoes them all.
public sealed partial class Card
{
    private const float GreyLevel = 0.42f;
    private static readonly Color GreyTone = new(0.55f, 0.57f, 0.66f, 1);

    private Color tint = Color.White;
    private float grayness;
    private float alpha = 1;
    private float dissolve;
    private float selfLight;
    private readonly PropertyBlock block = new();

    /// <summary>The materials that a temporary one replaced, by the name of the renderer's object.</summary>
    public readonly Dictionary<string, Material?> OriMatRecord = [];

    public float Grayness => grayness;
    public float Alpha => alpha;

    public void SetGrayness(float value) => Change(CardResetting.Grayness, () => grayness = Math.Clamp(value, 0, 1));

    public void SetSpriteColor(Color color) => Change(CardResetting.CardColor, () => tint = color);

    public void SetSpriteAlpha(float value) => Change(CardResetting.SpriteAlpha, () => alpha = Math.Clamp(value, 0, 1));

    /// <summary>A dissolving model fades out as the amount rises.</summary>
    public void SetDissolve(float value)
    {
        Change(CardResetting.CardDisslove, () => dissolve = Math.Clamp(value, 0, 1));
        SetShadowAlpha(dissolve, false);
    }

    public void SetDissolveSeed(float seed) { }

    public void SetSpriteSelfLight(float value) =>
        Change(CardResetting.Selflight, () => selfLight = Math.Max(0, value));

    public void EnableKeyword(string keyword) { }

    public void DisableKeyword(string keyword) { }

    public void MarkResetting(CardResetting kind) => resetFlag |= (int)kind;

    /// <summary>
    /// Undoes every effect, recorded or not: a model goes back to its pool and comes out for another actor, and one
    /// that kept its last actor's fade would return invisible.
    /// </summary>
    public void Reset()
    {
        if ((resetFlag & (int)CardResetting.AnimationSpeed) != 0 && animator is { IsAlive: true })
            animator.Speed = 1;
        (tint, grayness, alpha, dissolve, selfLight) = (Color.White, 0, 1, 0, 0);
        ResetSortingLayer();
        RestoreShadowPasses();
        if ((resetFlag & (int)CardResetting.Shadow) != 0)
            SetShadowAlpha(0, false);
        resetFlag = 0;
        Apply();
    }

    public void ResetSortingLayer() => SetupSortingLayerName(SortingLayers.Default);

    /// <summary>
    /// Shows every skinned renderer in <paramref name="material"/>. What each showed before is remembered under its
    /// object's name, once, so that a second call before a restore cannot overwrite the originals with itself.
    /// </summary>
    public void SetupTempMaterial(Material? material)
    {
        foreach (var renderer in SkinnedRenderers())
        {
            OriMatRecord.TryAdd(renderer.Name, renderer.SharedMaterial);
            renderer.SharedMaterial = material;
        }
    }

    public void RestoreOriginMaterial()
    {
        foreach (var renderer in SkinnedRenderers())
            if (OriMatRecord.TryGetValue(renderer.Name, out var original) && original is { IsAlive: true })
            {
                renderer.SharedMaterial = original;
                OriMatRecord.Remove(renderer.Name);
            }
    }

    // A model that goes back to its pool sheds its look as well as its material: the next actor would inherit it.
    private void ShedLook()
    {
        RestoreOriginMaterial();
        (tint, grayness, alpha, dissolve, selfLight) = (Color.White, 0, 1, 0, 0);
        Apply();
    }

    private IEnumerable<SkinnedMeshRenderer> SkinnedRenderers() =>
        GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).Where(renderer => renderer.IsAlive);

    private void Change(CardResetting kind, Action change)
    {
        change();
        MarkResetting(kind);
        Apply();
    }

    private void Apply()
    {
        var shown = Color.Lerp(tint, tint * GreyTone * GreyLevel * 2, grayness);
        float light = 1 + selfLight;
        var color = new Color(shown.R * light, shown.G * light, shown.B * light, alpha * (1 - dissolve));
        bool isPlain = color == Color.White;
        block.SetColor(Material.ColorProperty, color);
        foreach (var renderer in Renderers())
            if (renderer.IsAlive)
                renderer.SetPropertyBlock(isPlain ? null : block);
    }

    private IEnumerable<Renderer> Renderers() => [.. meshes, .. skinnedMeshes, .. sprites];
}
