/*
 * Builds the template of one cleaning level from its plan. Level makes the tool and one stage for
 * each surface, then hands the same objects to the Chores.Level component and to the tree, so the
 * component refers to what is in the scene. Each stage lays a dirt mesh over a clean look and
 * names that dirt as its step's target. Dirt goes on layer L12, while the frame, wall and shelf go
 * on L13. The camera looks from z = -10 towards 0, so a smaller z is nearer to the player.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>A level's room: the camera on a wall, the stages in a frame on it, a shelf below, the tool and the extras.</summary>
internal static class Scenes
{
    public const float PaneSize = 3.4f;
    /// <summary>
    /// A pane's lower rim ends at 0.7 - 1.92 = -1.22, just above ShelfTop, so a change here or to
    /// PaneSize can push the frame into the shelf.
    /// </summary>
    public static readonly Vector3 StageCentre = new(0, 0.7f, 0);

    private const float ShelfTop = -1.25f;
    private const float ShelfDepth = -0.45f;
    private const float VaseTurnSeconds = 8;
    private static readonly int Dirty = Layers.Number("L12");
    private static readonly int Floor = Layers.Number("L13");

    public static Template Level(LevelPlan plan, int seed)
    {
        var tool = Tools.Of(plan.Tool).At(0, -2.05f, -0.35f);
        // Adding the index gives each stage of a level its own seed: with a seed of 107 the stages
        // get 107, 108 and so on.
        var stages = plan.Stages.Select((surface, index) => Stage(surface, plan, seed + index)).ToList();
        var level = new Chores.Level
        {
            cleanToolObject = tool,
            steps = [.. stages],
            cleanInterval = LevelPlan.CleanInterval,
            realRatio = plan.RealRatio,
            toolMoveInterval = plan.ToolMoveInterval,
        };
        return new Template(plan.Name)
            .With(level)
            .WithChildren(
                Content.Stage.Camera((0, 0.2f, -10), (0, 0.2f, 0), 45, Cream),
                Content.Stage.Sun(pitch: 35, yaw: 20),
                Room(),
                tool
            )
            .WithChildren(stages)
            .WithChildren(Extra.For(plan.Extras, ShelfTop, ShelfDepth));
    }

    /// <summary>
    /// Inside this class the method's name hides the shared Stage class, which is why Level has to
    /// write Content.Stage.
    /// </summary>
    private static Template Stage(Surface surface, LevelPlan plan, int seed)
    {
        var dirt = Dirt(surface, plan, seed);
        var step = new Step
        {
            cleanTarget = dirt,
            completeProgress = plan.CompleteProgress,
            rotationTween = surface.Shape == Shape.Vase,
            rotationSpeed = (int)VaseTurnSeconds,
        };
        // Just one way of turning is set for each shape: a vase has rotationTween and no spin, a
        // pane has a spin of 360 and no rotationTween.
        var motion = new TweenAnimation { spin = surface.Shape == Shape.Vase ? 0 : 360 };
        var look = surface.Shape == Shape.Vase ? VaseBody(surface) : Pane(surface);
        return new Template(surface.Name).At(StageCentre).With(step, motion).WithChildren(look, dirt);
    }

    /// <summary>The clean picture in a wooden frame whose board the tool may slide on.</summary>
    private static Template Pane(Surface surface)
    {
        const float Rim = 0.22f;
        // The bars are centred half a rim outside the picture: 1.7 + 0.11 = 1.81, so they run from
        // 1.70 to 1.92 and cover none of it. The board's front is at 0.1 - 0.06 = 0.04, the
        // picture at 0.02 and the dirt at 0, which keeps them in that order towards the camera.
        float half = PaneSize / 2 + Rim / 2;
        var frame = new Model()
            .Box((PaneSize + 0.2f, PaneSize + 0.2f, 0.12f), Wood.Darker(0.2f), (0, 0, 0.1f))
            .Box((PaneSize + 2 * Rim, Rim, 0.26f), Wood, (0, half, 0))
            .Box((PaneSize + 2 * Rim, Rim, 0.26f), Wood, (0, -half, 0))
            .Box((Rim, PaneSize, 0.26f), Wood, (half, 0, 0))
            .Box((Rim, PaneSize, 0.26f), Wood, (-half, 0, 0));
        return new Template("Look").WithChildren(
            frame.ToTemplate("Frame").With(new MeshCollider()).OnLayer(Floor),
            new Template("Picture")
                .With(new MeshRenderer(Primitives.Quad, Material.Lit(Color.White, surface.Clean)))
                .At(0, 0, 0.02f)
                .Scaled(PaneSize)
        );
    }

    private static Template VaseBody(Surface surface) =>
        new Template("Look").With(new MeshRenderer(Vessels.Vase(1), Material.Lit(Color.White, surface.Clean)));

    /// <summary>The dirt covers the whole surface, and its texture coordinates run over the whole texture.</summary>
    private static Template Dirt(Surface surface, LevelPlan plan, int seed)
    {
        var grime = Grime.Of(surface.Name + " Dirt", surface.Grime, seed);
        var material = Material.Lit(Color.White, grime).MakeTransparent();
        var mesh = surface.Shape == Shape.Vase ? Vessels.Vase(Vessels.DirtScale) : Primitives.Quad;
        var dirt = new Template("Dirt").With(
            new MeshRenderer(mesh, material) { ShadowCasting = ShadowCasting.Off },
            new MeshCollider(),
            new DirtyRenderComponent { radius = plan.Radius, cleanEveryTime = plan.CleanEveryTime },
            new HighLightComponent()
        );
        // The quad needs the same scale as the picture behind it; the vase mesh already has its
        // full size.
        if (surface.Shape == Shape.Pane)
            dirt.Scaled(PaneSize);
        return dirt.OnLayer(Dirty);
    }

    /// <summary>
    /// The wall's front lies at 0.6 - 0.2 = 0.4, which is also where the shelf's back edge ends, so
    /// no gap shows between them.
    /// </summary>
    private static Template Room() =>
        new Template("Room").WithChildren(
            new Model()
                .Box((16, 16, 0.4f), Cream.Darker(0.05f), bevel: 0)
                .ToTemplate("Wall")
                .At(0, 0, 0.6f)
                .With(new MeshCollider())
                .OnLayer(Floor),
            new Model()
                .Box((16, 0.25f, 1.4f), Wood.Lighter(0.1f), (0, -0.12f, -0.3f))
                .Box((16, 0.1f, 0.1f), Wood.Darker(0.2f), (0, -0.3f, -0.98f))
                .ToTemplate("Shelf")
                .At(0, ShelfTop, 0)
                .With(new MeshCollider())
                .OnLayer(Floor),
            new Model().Box((16, 4, 6), Sand.Darker(0.1f), bevel: 0).ToTemplate("Floor").At(0, -5.6f, -2)
        );
}
