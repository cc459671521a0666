using Krin.Engine.Motion;
using Krin.Engine.Navigation;
using Krin.Engine.Physics;
using ZazeZizOzido;
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>What stands on the board. Upright things lean back towards the camera above, so that their sides show.</summary>
internal static class Pieces
{
    /// <summary>How far upright things lean back from the straight-down view.</summary>
    public const float Lean = 58;

    /// <summary>
    /// Small enough that a figure is shorter than the inside of a ring of stakes, so that a ringed wolf, pulling
    /// against it, shows wholly inside the stakes and a person can see that the ring holds.
    /// </summary>
    private const float FigureScale = 0.48f;
    private const float AgentRadius = 0.107f;

    /// <summary>Half the room that two waiting wolves keep between them.</summary>
    private const float WolfRoom = 0.2f;
    private static readonly Vector3 BodySize = new(0.26f, 0.3f, 0.26f);
    private static readonly Vector3 StakeBox = new(0.22f, 0.6f, 0.22f);
    private static readonly Vector3 StakeCentre = new(0, StakeBox.Y / 2 - PreDataModel.PosY, 0);
    private static readonly Vector3 RockBox = new(0.32f, 0.5f, 0.32f);
    private const float RaftInset = 0.2f;

    private static AnimationController Moves =>
        field ??= Gait.Animal.Controller(
            (NameModel.AnimeIdle, Move.Idle),
            (NameModel.AnimeRun, Move.Run),
            (NameModel.AnimeWin, Move.Cheer),
            (NameModel.AnimeFail, Move.Sad)
        );

    public static Template Sheep(string name, Actor actor) =>
        Character(name, actor, new ZazeZizOzido.Sheep { goRaftFirst = actor.RaftFirst }, White, Species.Sheep)
            .WithChildren(
                Sound(NameModel.AudioSheepFail, Sounds.Wrong),
                Sound(NameModel.AudioSheepWin, Sounds.Coin),
                Sound(NameModel.AudioFalling, Sounds.Fall)
            );

    public static Template Wolf(string name, Actor actor) =>
        Character(name, actor, new Enemy { goRaftFirst = actor.RaftFirst }, Slate, Species.Wolf)
            .WithChildren(
                Effects.Puff(NameModel.FightCloud, Sand.Lighter(0.3f), 0.8f).At(0, 0.2f, 0).Inactive(),
                Sound(NameModel.AudioPunches, Sounds.Hit),
                Sound(NameModel.AudioHowl, Sounds.Growl),
                Sound(NameModel.AudioFalling, Sounds.Fall)
            );

    /// <summary>A post with a "WoodenStakeSprite" that shows and a "WoodenStakeCollider" that the mesh keeps clear of.</summary>
    public static Template Stake() =>
        new Template("WoodenStake").WithChildren(
            Upright(
                NameModel.WoodenStakeSprite,
                new Model()
                    .Box((0.13f, 0.42f, 0.13f), Wood, (0, 0.21f, 0), bevel: 0.02f)
                    .Box((0.09f, 0.08f, 0.09f), Bark, (0, 0.46f, 0), (0, 45, 0))
                    .Box((0.2f, 0.04f, 0.2f), Earth, (0, 0.02f, 0))
            ),
            new Template(NameModel.WoodenStakeCollider)
                .Tagged(TagModel.TagWoodenStake)
                .With(
                    new BoxCollider { Size = StakeBox, Center = StakeCentre },
                    // A hole cut into the mesh as the stake stands, without a build.
                    new NavObstacle { Size = StakeBox, Center = StakeCentre }
                )
        );

    public static Template Haystack(string name) =>
        Upright(
            name,
            new Model()
                .Cylinder(0.2f, 0.22f, Gold.Darker(0.1f))
                .Ball((0.44f, 0.34f, 0.44f), Gold, (0, 0.24f, 0))
                .Box((0.46f, 0.03f, 0.06f), Wood, (0, 0.16f, 0.2f))
        );

    public static Template Rock(string name, int look) =>
        new Template(name)
            .With(
                new BoxCollider { Size = RockBox, Center = new(0, RockBox.Y / 2, 0) },
                new NavSource { Area = NavAreas.NotWalkable }
            )
            .WithChildren(
                Upright(
                    "Look",
                    new Model().Add(
                        Props.Rock(look % 2 == 0 ? Stone : Steel.Darker(0.1f)),
                        scale: 0.42f + look % 3 * 0.04f
                    )
                )
            );

    /// <summary>Cracked ground that opens into a hole.</summary>
    public static Template Trap(string name) =>
        new Template(name)
            .Tagged(TagModel.TagTrap)
            .With(new TrapCrack(), new Body { UseGravity = false, IsKinematic = true })
            .WithTriggerBox((0.3f, 0.3f, 0.3f), (0, 0.15f, 0))
            .WithChildren(
                new Model()
                    .Cylinder(0.24f, 0.01f, Earth.Lighter(0.15f))
                    .Box((0.36f, 0.015f, 0.03f), Bark, (0, 0.01f, 0), (0, 30, 0))
                    .Box((0.3f, 0.015f, 0.03f), Bark, (0.03f, 0.01f, 0.05f), (0, -50, 0))
                    .Box((0.22f, 0.015f, 0.03f), Bark, (-0.06f, 0.01f, -0.06f), (0, 100, 0))
                    .ToTemplate("TrapCrackSprite")
                    .Shadowless(),
                new Model()
                    .Cylinder(0.25f, 0.012f, Earth)
                    .Cylinder(0.2f, 0.014f, Ink)
                    .ToTemplate("TrapHoleSprite")
                    .Shadowless()
                    .Inactive()
            );

    /// <summary>A raft that waits at the near bank and floats its rider to the far one.</summary>
    public static Template Raft(string name, RaftPlan plan)
    {
        var from = plan.From.Position + new Vector3(0, 0, RaftInset / 2);
        var to = plan.To.Position - new Vector3(0, 0, RaftInset / 2);
        var planks = new Model();
        for (int plank = -2; plank <= 2; plank++)
            planks.Box(
                (0.11f, 0.06f, 0.62f),
                Wood.Lighter(plank % 2 * 0.06f),
                (plank * 0.12f, 0.03f, 0),
                bevel: 0.015f
            );
        planks.Box((0.62f, 0.05f, 0.08f), Bark, (0, 0.07f, 0.2f)).Box((0.62f, 0.05f, 0.08f), Bark, (0, 0.07f, -0.2f));
        return new Template(name)
            .At(from)
            .With(new ZazeZizOzido.Raft(), new Body { UseGravity = false, IsKinematic = true })
            .WithChildren(
                planks.ToTemplate("RaftSprite"),
                new Template("RaftTrigger").WithTriggerBox((0.5f, 0.2f, 0.5f), (0, 0.1f, 0)),
                new Template("PointStart").At(0, 0, -RaftInset),
                new Template("PointEnd").At(to - from + new Vector3(0, 0, RaftInset)),
                new Template("RaftEnd").At(to - from)
            );
    }

    /// <summary>A little disc that blinks on a grid point where a stake should go.</summary>
    public static Template Point(string name) =>
        new Model().Cylinder(0.09f, 0.02f, Yellow.Lighter(0.3f)).ToTemplate(name).At(0, 0.03f, 0).Shadowless();

    private static Template Character(string name, Actor actor, Character character, Color fur, Species species) =>
        new Template(name)
            .At(actor.At.Position)
            .WithChildren(
                new Template(NameModel.CharacterNavAgent)
                    .With(
                        character,
                        character is Enemy ? WolfAgent() : Agent(PreDataModel.WolfAgentSpeed),
                        new Body { UseGravity = false, IsKinematic = true },
                        new BoxCollider { Size = BodySize, Center = new(0, BodySize.Y / 2, 0) }
                    )
                    .WithChildren(
                        new Template("Lean")
                            .Turned(Lean, 0, 0)
                            .WithChildren(
                                Figure
                                    .Animal(NameModel.CharacterSprite, fur, species)
                                    .Playing(Moves)
                                    .Scaled(FigureScale)
                                    .Turned(0, 90, 0)
                            )
                    ),
                new Template(NameModel.DetectAgent).With(Agent(0))
            );

    /// <summary>
    /// Wolves give way to each other and stop a little short of where they head, so that two held back by one fence
    /// wait side by side instead of one hiding the other. No wolf gives way to a sheep, and a wolf that stops short
    /// of its sheep still touches it.
    /// </summary>
    private static NavAgent WolfAgent()
    {
        var agent = Agent(PreDataModel.WolfAgentSpeed);
        agent.AvoidsOthers = true;
        agent.Radius = WolfRoom;
        agent.StoppingDistance = WolfRoom;
        return agent;
    }

    private static NavAgent Agent(float speed) =>
        new()
        {
            Speed = speed,
            Radius = AgentRadius,
            AvoidsOthers = false,
            TurnSpeed = 0,
            Acceleration = 40,
        };

    private static Template Upright(string name, Model model) =>
        new Template(name).WithChildren(model.ToTemplate("Look").Turned(Lean, 0, 0));

    private static Template Sound(string name, SoundClip clip) => new Template(name).WithSound(clip);
}
