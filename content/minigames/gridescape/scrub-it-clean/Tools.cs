/*
 * Builds the tool that a level's plan asks for. Of picks the builder, and each builder passes a
 * CleanTool and a froth effect to Holder, which adds what the tools share, then adds its own
 * model. Bodies extend towards negative z, the camera's side, so that the end at the origin meets
 * the dirt.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>The tools. Each faces along its forward axis, and its working face lies at its origin.</summary>
internal static class Tools
{
    /// <summary>
    /// Any value other than Brush or Spray gives the sponge, so a new kind of tool needs its own
    /// arm here.
    /// </summary>
    public static Template Of(Tool tool) =>
        tool switch
        {
            Tool.Brush => Brush(),
            Tool.Spray => Spray(),
            _ => Sponge(),
        };

    /// <summary>
    /// The green layer is centred at -0.03 and 0.07 deep, so its face ends at 0.005, practically at
    /// the origin; it overlaps the yellow body slightly and leaves no gap.
    /// </summary>
    private static Template Sponge() =>
        Holder("Sponge", new CleanTool(), Effects.Sparkle("Froth", Sky.Lighter(0.5f), 0.5f).Waiting())
            .WithChildren(
                new Model()
                    .Box((0.8f, 0.5f, 0.3f), Yellow, (0, 0, -0.2f))
                    .Box((0.8f, 0.5f, 0.07f), Green, (0, 0, -0.03f))
                    .ToTemplate("Look")
            );

    /// <summary>A brush glides after the finger, so a fast stroke leaves it behind.</summary>
    private static Template Brush() =>
        Holder(
                "Brush",
                new CleanTool
                {
                    needMoveCourse = true,
                    followSpeed = 9,
                    maxTime = 0.25f,
                },
                Effects.Sparkle("Froth", White, 0.5f).Waiting()
            )
            .WithChildren(
                new Model()
                    .Box((0.9f, 0.32f, 0.18f), Wood, (0, 0, -0.3f))
                    .Box((0.86f, 0.28f, 0.2f), Bark.Darker(0.1f), (0, 0, -0.1f), bevel: 0)
                    .Rod((0, 0.1f, -0.4f), (0, 0.65f, -0.75f), 0.07f, Red)
                    .ToTemplate("Look")
            );

    /// <summary>A spray bottle that mists while the player scrubs.</summary>
    private static Template Spray()
    {
        // The emitter does not start when enabled, and as it loops it goes on once started. At 30
        // particles a second living at most 0.45 seconds, about 13 are in the air at once.
        var mist = new Template("Mist").With(
            new ParticleEmitter
            {
                Loops = true,
                Rate = 30,
                PlayOnEnable = false,
                Shape = EmitterShape.Cone(18),
                Lifetime = (0.25f, 0.45f),
                StartSpeed = (1.5f, 2.5f),
                StartSize = (0.06f, 0.14f),
                StartColor = Sky.Lighter(0.4f).WithAlpha(0.8f),
            },
            new ParticleRenderer { Texture = Skin.Disc.Texture, SortingOrder = 120 }
        );
        return Holder("Spray", new CleanTool(), Effects.Sparkle("Froth", Sky.Lighter(0.5f), 0.5f).Waiting())
            .WithChildren(
                new Model()
                    .Box((0.5f, 0.5f, 0.2f), Yellow, (0, 0, -0.12f))
                    .Cylinder(0.28f, 0.8f, Teal, (0.3f, -0.45f, -0.45f))
                    .Box((0.25f, 0.25f, 0.3f), White, (0.3f, 0.05f, -0.45f))
                    .ToTemplate("Look"),
                new Template("Gun").With(new GunComponent()).At(0.3f, 0.1f, -0.6f).WithChildren(mist)
            );
    }

    /// <summary>
    /// The froth is added here and so comes before the children that the callers add afterwards.
    /// The scrubbing sound loops, to last as long as a stroke does.
    /// </summary>
    private static Template Holder(string name, CleanTool tool, Template froth) =>
        new Template(name)
            .With(tool, new CleanToolEffectComponent())
            .WithSound(Sounds.Scrub, loops: true)
            .WithChildren(froth.At(0, 0, -0.15f));
}
