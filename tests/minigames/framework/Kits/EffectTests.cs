/*
 * Steps the visual effect components through engine frames and checks what they leave behind on
 * the objects they act on: alpha, scale, rotation, velocity, line points and copies. Each test
 * builds its own small scene and sets the effect's fields as it adds the component. Where an
 * effect removes its object, the test holds on to the reference and compares it with null.
 */
using DezeveRera.Kits;

namespace DezeveRera.RuvG.Tests;

public sealed class EffectTests : EngineTest
{
    [Fact]
    public void A_fade_that_does_not_loop_ends_on_its_last_value_and_then_goes()
    {
        var group = new SceneObject("Flash").AddComponent<CanvasGroup>();
        group.Owner.AddComponent(new FXAlphaCurve { curve = Curve.Linear((0, 1), (1, 0)), destroyWhenComplete = true });
        StepSeconds(1f);
        // The comparison asks the engine whether the object still lives. The reference itself
        // stays set, so `Assert.Null` would not notice the destruction, and the alpha can still be
        // read afterwards.
        Assert.True(group != null);
        Step(2);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.True(group == null);
    }

    [Fact]
    public void A_looping_scale_starts_over_and_a_rotation_with_no_axis_holds_still()
    {
        var holder = new SceneObject("Pulse");
        // Starts from 30 degrees, so a rotation effect that wrote zero for its missing axis would
        // be caught.
        holder.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var pulse = holder.AddComponent(new FXScaleCurve { curve = Curve.Linear((0, 1), (1, 2)), loop = true });
        holder.AddComponent(new FXRotationCurve { curve = Curve.Linear((0, 0), (1, 90)) });
        StepUntil(() => pulse.timer >= 1f);
        // The step after the end puts the timer at exactly 0, without carrying over the excess,
        // and the scale at the curve's first value, 1.
        Step();
        Assert.Equal(0f, pulse.timer);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        Assert.Equal(30f, holder.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void An_explosion_pushes_the_bodies_on_its_layers_only()
    {
        Body Ball(float x, int layer)
        {
            var ball = new SceneObject("Ball") { Layer = layer };
            ball.Transform.Position = new Vector3(x, 0, 0);
            ball.AddComponent(new SphereCollider { Radius = 0.5f });
            return ball.AddComponent<Body>();
        }
        // Both balls stand 2 units from the blast, so only the layer can explain the difference: 0
        // is in the mask, 9 is not.
        var (near, shielded) = (Ball(2, 0), Ball(-2, 9));
        new SceneObject("Blast").AddComponent(new FXExplosion { explodeOnStart = true, layerMask = LayerMask.Of(0) });
        // Leaves a few frames for the component to start and for physics to turn the push into
        // velocity.
        Step(3);
        Assert.True(near.Velocity.X > 0);
        Assert.Equal(0f, shielded.Velocity.X, 3);
    }

    /// <summary>
    /// With 0 points the line is empty but still closed, and the checks on points pass because
    /// there are none. The 2 below is the radius the component has when none is set.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(0)]
    public void A_circle_is_a_closed_line_in_the_flat_plane(int points)
    {
        var line = new SceneObject("Ring").AddComponent<LineRenderer>();
        line.Owner.AddComponent(new FXLineRendererCircle { vertexCount = points });
        Assert.Equal(points, line.PositionCount);
        Assert.True(line.Loop);
        Assert.All(line.Positions, point => Assert.Equal(2f, new Vector2(point.X, point.Z).Length(), 3));
        Assert.All(line.Positions, point => Assert.Equal(0f, point.Y));
    }

    [Fact]
    public void A_ragdoll_drops_its_parts_once()
    {
        var hat = new SceneObject("Hat");
        hat.AddComponent<Body>().IsKinematic = true;
        var ragdoll = new SceneObject("Rig").AddComponent(new FXRagdoll { detachableObjects = [hat] });
        ragdoll.EnableRagdoll = true;
        // Set twice on purpose. Two roots named "Hat" are then the original and one copy; a second
        // drop would make three.
        ragdoll.EnableRagdoll = true;
        var hats = Scenes.Active.Roots.Where(root => root.Name.StartsWith("Hat")).ToList();
        Assert.Equal(2, hats.Count);
        // The original is hidden and a copy falls in its place, no longer kinematic. Switching the
        // ragdoll off shows the original again.
        Assert.False(hat.IsActive);
        Assert.False(hats.Single(copy => copy != hat).GetComponent<Body>()!.IsKinematic);
        ragdoll.EnableRagdoll = false;
        Assert.True(hat.IsActive);
    }

    [Fact]
    public void Playing_again_leaves_what_others_hid_and_the_group_can_go_by_itself()
    {
        var shown = new SceneObject("Sparkle");
        var effects = new SceneObject("Effects").AddComponent(
            new FXUtils
            {
                gameObjects = [shown],
                enableAutoDestroy = true,
                autoDestroyTime = 0.5f,
            }
        );
        // Hidden by someone other than the effect, so playing must not show it again.
        shown.SetActive(false);
        effects.IsPlaying = true;
        Assert.False(shown.IsActive);
        // Just past the 0.5 seconds of `autoDestroyTime`.
        StepSeconds(0.6f);
        Assert.True(effects == null);
    }
}
