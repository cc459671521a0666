using Krin.Engine.Motion;
using Krin.Engine.Physics;
using RedeDudIrorevev;

namespace Krin.Content.HookAndDemolish;

/// <summary>The level object: cameras and their poses, light, ground, sounds, the break effect pool and the screen.</summary>
internal static class LevelTemplate
{
    public const string GroundName = "Plane";
    private static readonly Vector3 DragAt = new(3, 8, -15);
    private static readonly Vector3 DragLook = new(-1.2f, 2, 2.5f);

    /// <summary>
    /// The camera chasing the hook keeps this pose's place relative to it, so it stands low and nearly in line behind
    /// the hook: what the hook flies at then shows on the screen where the hook shows. Far enough back that the red
    /// arrow of a building set aside, left or right, and of the tallest, is still on the screen.
    /// </summary>
    private static readonly Vector3 FlightAt = new(0.4f, 2.5f, -16f);
    private static readonly Vector3 FlightLook = new(0, 1.6f, 4);
    private static readonly Vector3 TutorialAt = new(3.5f, 6, -12.5f);

    /// <summary>How far above the ground the camera chasing the hook stays, so that its near plane never cuts into it.</summary>
    private const float GroundClearance = 0.5f;

    public static Template Build()
    {
        var camera = Stage.Camera(DragAt, DragLook, 52, Palette.Sky.Lighter(0.25f), "GameCamera");
        camera.With(
            new CameraFollow
            {
                followSpeed = 4,
                lowestHeight = GroundClearance,
                TransparentMaterial = Material.Lit(Palette.White.WithAlpha(0.3f)).MakeTransparent(),
            }
        );
        camera.RequireComponent<CameraFollow>().Enabled = false;
        var (drag, flight, tutorial) = (
            Pose("DragCamera", DragAt, DragLook),
            Pose("MoveHookCamera", FlightAt, FlightLook),
            Pose("TutorialCamera", TutorialAt, DragLook)
        );
        var sounds = new[]
        {
            ("CarMove", Sounds.Growl, true),
            ("HookDown", Sounds.Clang, false),
            ("RopeMove", Sounds.Whoosh, false),
            ("BuildBreak", Sounds.Break, false),
        }
            .Select(each =>
                new Template(each.Item1).With(
                    new SoundSource
                    {
                        Clip = each.Item2,
                        Loop = each.Item3,
                        PlayOnEnable = false,
                    }
                )
            )
            .ToArray();
        var enter = new LevelEnter
        {
            gameCamera = camera.RequireComponent<Camera>(),
            dragCamera = drag.Transform,
            moveHookCamera = flight.Transform,
            tutorialCamera = tutorial.Transform,
            CarMoveAudio = sounds[0].RequireComponent<SoundSource>(),
            HookDownAudio = sounds[1].RequireComponent<SoundSource>(),
            RopeMoveAudio = sounds[2].RequireComponent<SoundSource>(),
            BuildBreakAudio = sounds[3].RequireComponent<SoundSource>(),
            ropeLengthConfig = new TextAsset(LevelPlans.RopeLengthTable()),
            levelBuilderConfig = new TextAsset(LevelPlans.BuilderTable()),
        };
        return new Template("RemovalAndRopeMiniGame")
            .With(enter, new GameManager(), new ObjectPoolManager { registersAtCreation = true })
            .WithChildren(camera, drag, flight, tutorial, Stage.Sun(50, -30), Ground(), BreakEffects(), Hud.Build())
            .WithChildren(sounds)
            .WithChildren(Scenery());
    }

    private static Template Pose(string name, Vector3 at, Vector3 look)
    {
        var pose = new Template(name).At(at);
        pose.Transform.LookAt(look);
        return pose;
    }

    private static Template Ground() =>
        Land.Ground(GroundName, new Rect(-20, -14, 40, 34), Palette.Grass, 2)
            .WithSolidBox((60, 1, 60), (0, -0.5f, 0))
            .WithChildren(new Model().Patch((4, 14), Palette.Stone, (0, 0.01f, -6)).ToTemplate("Road"));

    /// <summary>Dust and chips where a piece breaks off.</summary>
    private static Template BreakEffects()
    {
        var chips = Effects.Burst(Debris.EffectPieceName, Palette.Stone, 1.4f);
        chips.RequireComponent<ParticleRenderer>().Mesh = new Model().Box((1, 1, 1), Palette.White).Mesh;
        var effect = new Template("BreakEffect").WithChildren(Effects.Puff("Dust", Palette.Stone.Lighter(0.3f)), chips);
        return new Template("Pools").WithChildren(
            new Template("BreakEffectPool").With(
                new IxShadowTrick.GlimmetObjectPool
                {
                    key = nameof(ObjectPoolKey.BuilderBreakEffect),
                    Object = effect,
                    staysWhereDespawned = true,
                }
            )
        );
    }

    /// <summary>The road and the building's ground, kept clear of trees and bushes.</summary>
    private static readonly Rect RoadAndSite = new(-6, -12, 12, 22);

    /// <summary>
    /// Where the camera behind a hook swung hard to one side passes, and a few metres around: a tree there would fill a
    /// corner of the screen from right beside the lens.
    /// </summary>
    private static readonly Rect CameraSwing = new(-14, -12, 28, 11);

    private static Template Scenery() =>
        Land.Scatter(Land.Meadow, new Rect(-18, -12, 36, 30), 2.6f, 7, RoadAndSite, CameraSwing).ToTemplate("Meadow");
}
