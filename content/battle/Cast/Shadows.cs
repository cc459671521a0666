namespace Krin.Content.Battle;

/// <summary>The flat dark disc that stands under a model when a report asks for simple shadows.</summary>
public static class Shadows
{
    private const float Width = 0.8f;

    public static Template Simple() =>
        new Template("SimpleShadow").WithChildren(
            new Template("Disc")
                .With(
                    new MeshRenderer(Primitives.Cylinder, Material.Unlit(Palette.Ink.WithAlpha(0.35f)))
                    {
                        ShadowCasting = ShadowCasting.Off,
                    }
                )
                .At(0, 0.01f, 0)
                .Scaled(Width, 0.005f, Width)
        );
}
