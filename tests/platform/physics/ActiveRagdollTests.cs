using Krin.Engine.Motion;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class ActiveRagdollTests : EngineTest
{
    private const float TrunkHeight = 1.2f;

    private readonly Puppet figure;

    /// <summary>The same figure playing the same clip, with no rag doll: where the animation alone puts each bone.</summary>
    private readonly Puppet ghost;

    public ActiveRagdollTests()
    {
        new Stage(Dimensions.Three).Floor();
        (figure, ghost) = (new Puppet(withRagdoll: true), new Puppet(withRagdoll: false));
    }

    private ActiveRagdoll Ragdoll => figure.Ragdoll!;

    private Body Trunk => Ragdoll.Bodies[0];

    [Fact]
    public void A_fully_pinned_figure_follows_its_swaying_and_waving_animation()
    {
        Assert.Equal(6, Ragdoll.Bodies.Count);
        for (int second = 0; second < 3; second++)
        {
            StepSeconds(0.5f);
            AssertFollows("pinned", tolerance: 0.08f, degrees: 12);
        }
    }

    /// <summary>
    /// At the weights that a thrown figure fades to it drops to the floor in a heap, and the figure shows it there;
    /// pinned again, it climbs back into its animated pose.
    /// </summary>
    [Fact]
    public void Weak_pins_and_muscles_let_it_fall_limp_and_full_ones_bring_it_back()
    {
        StepSeconds(0.5f);
        (Ragdoll.PinWeight, Ragdoll.MuscleWeight) = (0.15f, 0.1f);
        StepSeconds(2);
        Assert.True(Trunk.Position.Y < 0.6f, $"The figure did not fall: its trunk is at {Trunk.Position.Y}.");
        Assert.True(figure.Part("Trunk").Position.Y < 0.6f, "The figure does not show its fallen bodies.");

        (Ragdoll.PinWeight, Ragdoll.MuscleWeight) = (1, 1);
        StepSeconds(3);
        AssertFollows("recovered", tolerance: 0.1f, degrees: 15);
    }

    [Fact]
    public void At_mapping_zero_the_figure_shows_its_animation_even_while_the_bodies_lie_limp()
    {
        (Ragdoll.PinWeight, Ragdoll.MuscleWeight, Ragdoll.MappingWeight) = (0, 0, 0);
        StepSeconds(2);
        Assert.True(Trunk.Position.Y < 0.6f);
        foreach (var name in Puppet.Parts)
            Near(ghost.Part(name).Position, figure.Part(name).Position, 1e-3f);
    }

    /// <summary>
    /// Switched off while the figure is carried off, by its mode or by its object, the rag doll's bodies leave the
    /// world and the figure shows the animation; back on, they stand where the figure now is, and stay there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_off_for_a_teleport_it_comes_back_where_the_figure_was_put(bool byObject)
    {
        StepSeconds(0.5f);
        SwitchOn(false);
        Step();
        Assert.False(Trunk.Owner.IsActiveInTree);
        var away = new Vector3(6, 4, 0);
        figure.Root.Position = ghost.Root.Position = away;
        Step();
        Near(ghost.Part("Trunk").Position, figure.Part("Trunk").Position, 1e-3f);

        SwitchOn(true);
        Assert.True(Trunk.Owner.IsActiveInTree);
        Near(ghost.Part("Trunk").Position, Trunk.Position, 0.01f);
        StepSeconds(1);
        AssertFollows("back on", tolerance: 0.08f, degrees: 12);

        void SwitchOn(bool on)
        {
            if (byObject)
                Ragdoll.Owner.SetActive(on);
            else
                Ragdoll.Mode = on ? RagdollMode.Active : RagdollMode.Disabled;
        }
    }

    [Fact]
    public void A_dead_figure_falls_and_stays_down_whatever_its_weights()
    {
        StepSeconds(0.5f);
        Ragdoll.MappingWeight = 0;
        Ragdoll.State = RagdollState.Dead;
        Assert.Equal(1, Ragdoll.MappingWeight);
        StepSeconds(2);
        (Ragdoll.PinWeight, Ragdoll.MuscleWeight) = (1, 1);
        StepSeconds(2);
        Assert.True(Trunk.Position.Y < 0.6f, $"The dead figure stands: its trunk is at {Trunk.Position.Y}.");
        Assert.True(figure.Part("Trunk").Position.Y < 0.6f);
        Assert.InRange(
            Vector3.Distance(figure.Part("Trunk/Head").Position, figure.Part("Trunk").Position),
            0.15f,
            0.25f
        );
    }

    [Fact]
    public void A_shove_on_the_first_body_carries_the_limp_figure_off()
    {
        StepSeconds(0.5f);
        (Ragdoll.PinWeight, Ragdoll.MuscleWeight) = (0, 0);
        Trunk.AddForce(new Vector3(0, 0, 6), ForceKind.VelocityChange);
        StepSeconds(0.5f);
        Assert.True(Trunk.Position.Z > 0.5f, $"The shove did not carry the figure: it is at {Trunk.Position}.");
    }

    private void AssertFollows(string when, float tolerance, float degrees)
    {
        foreach (var (name, body) in Puppet.Parts.Zip(Ragdoll.Bodies))
        {
            var bone = ghost.Part(name);
            float off = Vector3.Distance(bone.Position, body.Position);
            Assert.True(off < tolerance, $"{when}: {name} is {off} from its animated place.");
            float turn = Quaternion.Angle(bone.Rotation, body.Rotation);
            Assert.True(turn < degrees, $"{when}: {name} is turned {turn} degrees from its animated turn.");
            Near(body.Position, figure.Part(name).Position, tolerance);
        }
    }

    /// <summary>
    /// A standing figure of six parts, each jointed where its bone starts, whose animator turns its trunk from side to side and waves its right arm; with
    /// a rag doll, the rag doll sits on an object of its own below the figure, as the figure's own body would carry it.
    /// </summary>
    private sealed class Puppet
    {
        public static readonly string[] Parts =
        [
            "Trunk",
            "Trunk/Head",
            "Trunk/ArmL",
            "Trunk/ArmR",
            "Trunk/LegL",
            "Trunk/LegR",
        ];

        public Puppet(bool withRagdoll)
        {
            var root = At(0, 0);
            Root = root.Transform;
            var trunk = Part(Root, "Trunk", (0, TrunkHeight), (0.3f, 0.4f, 0.2f), default);
            Part(trunk, "Head", (0, 0.2f), (0.3f, 0.3f, 0.3f), (0, 0.15f));
            Part(trunk, "ArmL", (-0.22f, 0.18f), (0.1f, 0.35f, 0.1f), (0, -0.16f));
            Part(trunk, "ArmR", (0.22f, 0.18f), (0.1f, 0.35f, 0.1f), (0, -0.16f));
            Part(trunk, "LegL", (-0.08f, -0.2f), (0.12f, 0.4f, 0.12f), (0, -0.2f));
            Part(trunk, "LegR", (0.08f, -0.2f), (0.12f, 0.4f, 0.12f), (0, -0.2f));
            root.AddComponent(new Animator { Controller = Swaying() });
            if (!withRagdoll)
                return;
            var puppet = new SceneObject("Puppet", Root);
            Ragdoll = puppet.AddComponent(new ActiveRagdoll { Figure = Root });
        }

        public Transform Root { get; }

        public ActiveRagdoll? Ragdoll { get; }

        public Transform Part(string path) => Root.Require(path);

        private static Transform Part(
            Transform parent,
            string name,
            (float X, float Y) at,
            (float X, float Y, float Z) size,
            (float X, float Y) center
        )
        {
            var part = new SceneObject(name, parent);
            part.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            part.AddComponent(
                new RagdollPart { Size = new(size.X, size.Y, size.Z), Center = new(center.X, center.Y, 0) }
            );
            return part.Transform;
        }

        private static AnimationController Swaying()
        {
            var clip = new AnimationClip("Sway")
            {
                Loops = true,
                Channels =
                {
                    Channel.Position(
                        "Trunk",
                        (0, -0.1f, TrunkHeight, 0),
                        (1, 0.1f, TrunkHeight, 0),
                        (2, -0.1f, TrunkHeight, 0)
                    ),
                    Channel.Rotation("Trunk/ArmR", (0, 0, 0, 0), (1, 0, 0, 50), (2, 0, 0, 0)),
                },
            };
            return new AnimationController("Swaying") { States = { new(clip) } };
        }
    }
}
