using Krin.Engine.Motion;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>The solid rag doll among the 3D world's bodies.</summary>
public sealed class ActiveRagdollTests() : ActiveRagdollCases(Dimensions.Three)
{
    [Fact]
    public void A_shove_on_the_first_body_carries_the_limp_figure_off()
    {
        StepSeconds(0.5f);
        (Ragdoll.PinWeight, Ragdoll.MuscleWeight) = (0, 0);
        Ragdoll.Bodies[0].AddForce(new Vector3(0, 0, 6), ForceKind.VelocityChange);
        StepSeconds(0.5f);
        Assert.True(Trunk.Position.Z > 0.5f, $"The shove did not carry the figure: it is at {Trunk.Position}.");
    }
}

/// <summary>The flat rag doll, whose bodies are the 2D world's alone, as a game played in the plane has them.</summary>
public sealed class FlatActiveRagdollTests() : ActiveRagdollCases(Dimensions.Two);

/// <summary>What an active rag doll does in either world, on a floor, beside a ghost that shows the animation alone.</summary>
public abstract class ActiveRagdollCases : EngineTest
{
    /// <summary>A trunk this low lies on the floor: held up, it is at <see cref="Puppet.TrunkHeight"/>, its feet in the air.</summary>
    private const float Fallen = 0.6f;

    private readonly Puppet figure;

    /// <summary>The same figure playing the same clip, with no rag doll: where the animation alone puts each bone.</summary>
    private readonly Puppet ghost;

    private protected ActiveRagdollCases(Dimensions dimensions)
    {
        new Stage(dimensions).Floor();
        var flat = dimensions == Dimensions.Two;
        (figure, ghost) = (new Puppet(withRagdoll: true, flat: flat), new Puppet(withRagdoll: false));
    }

    private protected ActiveRagdoll Ragdoll => figure.Ragdoll!;

    /// <summary>The parts' bodies, solid or flat.</summary>
    private protected IReadOnlyList<BodyBase> Limbs => LimbsOf(Ragdoll);

    private protected Transform Trunk => Limbs[0].Transform;

    [Fact]
    public void A_fully_pinned_figure_follows_its_swaying_and_waving_animation()
    {
        Assert.Equal(6, Limbs.Count);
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
        Assert.True(Trunk.Position.Y < Fallen, $"The figure did not fall: its trunk is at {Trunk.Position.Y}.");
        Assert.True(figure.Part("Trunk").Position.Y < Fallen, "The figure does not show its fallen bodies.");

        (Ragdoll.PinWeight, Ragdoll.MuscleWeight) = (1, 1);
        StepSeconds(3);
        AssertFollows("recovered", tolerance: 0.1f, degrees: 15);
    }

    /// <summary>Let go mid-sway, as a figure dropped straight in the plane could land balanced on its legs.</summary>
    [Fact]
    public void At_mapping_zero_the_figure_shows_its_animation_even_while_the_bodies_lie_limp()
    {
        StepSeconds(0.5f);
        (Ragdoll.PinWeight, Ragdoll.MuscleWeight, Ragdoll.MappingWeight) = (0, 0, 0);
        StepSeconds(2);
        Assert.True(Trunk.Position.Y < Fallen, $"The figure did not fall: its trunk is at {Trunk.Position.Y}.");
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

    /// <summary>
    /// Given time to die, the rag doll lets go of the animated place at once but turns its limbs with the animation
    /// for that time: the figure, turned over at its death, takes the bodies' turn with it, and, turned back once that
    /// time is over, no longer.
    /// </summary>
    [Fact]
    public void A_figure_given_time_to_die_turns_with_its_animation_at_first_and_is_let_go_after()
    {
        StepSeconds(0.5f);
        Ragdoll.DyingSeconds = 1.5f;
        Ragdoll.State = RagdollState.Dead;
        figure.Root.Rotation = ghost.Root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        StepSeconds(0.6f);
        float early = Quaternion.Angle(ghost.Part("Trunk").Rotation, Trunk.Rotation);
        Assert.True(early < 30, $"The dying trunk did not turn with the figure: it is {early} degrees off.");

        StepSeconds(2);
        var lying = Trunk.Rotation;
        figure.Root.Rotation = ghost.Root.Rotation = Quaternion.Identity;
        StepSeconds(1);
        float late = Quaternion.Angle(lying, Trunk.Rotation);
        Assert.True(late < 20, $"The dead trunk turned {late} degrees with the figure.");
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
        Assert.True(Trunk.Position.Y < Fallen, $"The dead figure stands: its trunk is at {Trunk.Position.Y}.");
        Assert.True(figure.Part("Trunk").Position.Y < Fallen);
        Assert.InRange(
            Vector3.Distance(figure.Part("Trunk/Head").Position, figure.Part("Trunk").Position),
            0.15f,
            0.25f
        );
    }

    /// <summary>
    /// A copy of a figure, made as a template is, drives bodies of its own at its own place, and takes them with it
    /// when it goes.
    /// </summary>
    [Fact]
    public void A_copied_figure_has_bodies_of_its_own()
    {
        var copy = figure.Root.Owner.Instantiate(new Vector3(3, 0, 0), Quaternion.Identity);
        var ragdoll = copy.GetComponentInChildren<ActiveRagdoll>()!;
        Assert.Equal(copy.Transform, ragdoll.Figure);
        StepSeconds(1);
        var bodies = LimbsOf(ragdoll).ToList();
        Assert.Equal(6, bodies.Count);
        Assert.Empty(bodies.Intersect(Limbs));
        Assert.All(bodies, body => Assert.Same(ragdoll, ActiveRagdoll.Of(body.Owner)));
        Assert.All(Limbs, body => Assert.Same(Ragdoll, ActiveRagdoll.Of(body.Owner)));
        Assert.Null(ActiveRagdoll.Of(copy));
        Near(ghost.Part("Trunk").Position + new Vector3(3, 0, 0), bodies[0].Transform.Position, 0.05f);
        Near(ghost.Part("Trunk").Position, Trunk.Position, 0.05f);

        copy.Destroy();
        Step();
        Assert.All(bodies, body => Assert.False(body.Owner.IsAlive, "A body outlived its figure."));
    }

    private void AssertFollows(string when, float tolerance, float degrees)
    {
        foreach (var (name, limb) in Puppet.Parts.Zip(Limbs))
        {
            var (bone, body) = (ghost.Part(name), limb.Transform);
            float off = Vector3.Distance(bone.Position, body.Position);
            Assert.True(off < tolerance, $"{when}: {name} is {off} from its animated place.");
            float turn = Quaternion.Angle(bone.Rotation, body.Rotation);
            Assert.True(turn < degrees, $"{when}: {name} is turned {turn} degrees from its animated turn.");
            Near(body.Position, figure.Part(name).Position, tolerance);
        }
    }

    private static IReadOnlyList<BodyBase> LimbsOf(ActiveRagdoll ragdoll) =>
        ragdoll.Flat ? ragdoll.FlatBodies : ragdoll.Bodies;
}
