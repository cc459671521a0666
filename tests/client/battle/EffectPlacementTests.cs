/*
 * Places skill effects between a caster and a target and checks which parts survive, where they
 * stand and how the flying part is stretched. Most tests use SkillEffectConfig, whose parts sit in
 * lists of nodes; one uses ParticleConfig, which holds a single object per role. The usual path is
 * Initialize for the instance's index, Tweak for the two actors, then Reset before reuse. The
 * helpers build an effect with four parts and actor nodes whose models carry a known hit point.
 */
using Krin.Battle;

namespace Krin.Client.Tests.Battle;

public sealed class EffectPlacementTests : EngineTest
{
    /// <summary>
    /// Set on each model as its local shoujiPoint, so an actor at P without rotation is hit at P +
    /// (0, 0.5, 0).
    /// </summary>
    private static readonly Vector3 Hit = new(0, 0.5f, 0);

    [Fact]
    public void Only_the_first_targets_instance_keeps_the_shared_parts_and_the_others_ask_to_be_destroyed()
    {
        var caster = Node(new Vector3(0, 0, -3));
        var kept = new List<int>();
        for (int index = 0; index < 3; index++)
        {
            var config = Effect(out var parts, withCamera: true);
            config.Initialize(index, caster);
            kept.Add(parts.Count(part => part.IsAlive));
            Assert.Equal(index > 0, config.needDestroy);
            Assert.Equal(index == 0, config.cameraEffect is not null);
            // Later instances lose the source and the Row destination, which the first instance
            // already shows for everyone, and keep the main target's hit and the beam.
            if (index > 0)
                Assert.Equal([false, true, false, true], parts.Select(part => part.IsAlive));
        }
        Assert.Equal([4, 2, 2], kept);
    }

    [Fact]
    public void A_flying_part_is_stretched_and_turned_from_the_cast_point_to_the_main_targets_hit_point()
    {
        var (caster, target) = (Node(new Vector3(0, 0, -3)), Node(new Vector3(4, 0, 3)));
        var config = Effect(out var parts, withCamera: false);
        config.Initialize(0, caster);
        config.Tweak(caster, target);

        var beam = parts[3].Transform;
        var from = parts[0].Transform.Position;
        Assert.Equal(caster.Card!.GetShoujiPoint(), from);
        Assert.Equal(target.Transform.Position + Hit, config.currDestPos);
        var span = config.currDestPos - from;
        // The ratio is the distance over 5, the flying node's unscaled span. Here the span is (4,
        // 0, 6), about 7.21 long, so Z becomes about 1.44 while X and Y stay at 1.
        Assert.Equal(span.Length() / 5, beam.LocalScale.Z, 4);
        Assert.Equal((1f, 1f), (beam.LocalScale.X, beam.LocalScale.Y));
        AssertNear(from, beam.Position);
        // Rotations are compared through the axis they turn, because a quaternion and its negation
        // stand for the same rotation.
        AssertNear(Vector3.Normalize(span), beam.Rotation * Vector3.UnitZ);

        // The caster stands nearer than its target, so the flipping part stays unturned; from beyond, it turns.
        Assert.Equal(Quaternion.Identity, parts[0].Transform.LocalRotation);
        // Swapping the actors puts the caster at z = 3 facing one at z = -3, which is the side
        // that turns a flipBySide part by 180 degrees about Y.
        config.Tweak(target, caster);
        AssertNear(Quaternion.Euler(0, 180, 0) * Vector3.UnitZ, parts[0].Transform.LocalRotation * Vector3.UnitZ);

        // Reset must undo the beam's placement and clear IsInit, otherwise a reused effect would
        // start from the previous stretch.
        config.Reset();
        Assert.Equal((Vector3.Zero, Vector3.One), (beam.LocalPosition, beam.LocalScale));
        Assert.False(config.IsInit);
    }

    [Theory]
    [InlineData(FlyEffectNode.StretchMode.Stretch_Default, 1, 1, 1)]
    [InlineData(FlyEffectNode.StretchMode.Stretch_None, 1, 1, 1)]
    [InlineData(FlyEffectNode.StretchMode.Stretch_Z, 1, 1, 2)]
    [InlineData(FlyEffectNode.StretchMode.Stretch_XY, 2, 2, 1)]
    [InlineData(FlyEffectNode.StretchMode.Stretch_XYZ, 2, 2, 2)]
    public void Each_stretch_mode_scales_its_own_axes(FlyEffectNode.StretchMode mode, float x, float y, float z)
    {
        var config = Effect(out var parts, withCamera: false);
        config.flyEffects[0].stretch = mode;
        // The points are 10 apart against an unscaled span of 5, so a stretched axis reads 2 and
        // an untouched one 1.
        config.UpdateFlyingEffect(new Vector3(1, 0, 0), new Vector3(1, 0, 10), config.flyEffects[0]);
        Assert.Equal(new Vector3(x, y, z), parts[3].Transform.LocalScale);
        AssertNear(new Vector3(1, 0, 0), parts[3].Transform.Position);
    }

    [Fact]
    public void A_part_with_no_span_is_reported_and_placed_at_its_ratio_of_one_and_a_bad_source_index_falls_back()
    {
        var config = Effect(out var parts, withCamera: false);
        // Equal points leave a span of zero to divide by; the config logs it and uses a ratio of 1
        // instead of an infinite scale.
        config.flyEffects[0].destPoint = config.flyEffects[0].sourcePoint;
        config.UpdateFlyingEffect(Vector3.Zero, new Vector3(0, 0, 3), config.flyEffects[0]);
        Assert.Contains(Logged, entry => entry.Message.Contains("请检查 sourcePoint, destPoint"));
        Assert.Equal(Vector3.One, parts[3].Transform.LocalScale);

        var (caster, target) = (Node(new Vector3(0, 0, -3)), Node(new Vector3(0, 0, 3)));
        var second = new SceneObject("Second");
        second.Transform.SetParent(config.Transform);
        config.sourceEffects = [config.sourceEffects[0], new SourceEffectNode { m_Effect = second }];
        // Index 2 is one past the end of the two source effects. The lookup logs the length and
        // the index, then uses the first source, so parts[0] is the one placed at the caster.
        config.thisIndex = 2;
        config.Tweak(caster, target);
        Assert.Contains(Logged, entry => entry.Message.Contains("Length=2，hit=2"));
        Assert.Equal(caster.Card!.GetShoujiPoint(), parts[0].Transform.Position);
    }

    [Fact]
    public void The_flat_form_keeps_its_clones_parts_aims_at_the_area_and_turns_its_flipped_centre_by_height()
    {
        var (caster, target) = (Node(new Vector3(0, 1, -3)), Node(new Vector3(0, 0, 3)));
        // An area on the target takes precedence over its card: the destination part and the
        // beam's end both go to (0, 0, 5).
        target.area = new SceneObject("Area").Transform;
        target.area.Position = new Vector3(0, 0, 5);
        var root = new SceneObject("Flat");
        SceneObject Part(string name)
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(root.Transform);
            return part;
        }
        var (source, flying, dest, area, flipped) = (Part("S"), Part("F"), Part("D"), Part("A"), Part("C"));
        // The root stays inactive until all fields are filled, so the component first becomes
        // active with its parts in place.
        root.SetActive(false);
        var config = root.AddComponent<ParticleConfig>();
        (config.sourceEffect, config.flyingEffect, config.destEffect) = (source, flying, dest);
        (config.destAreaEffect, config.centerFlipedEffect) = (area, flipped);
        config.destPoint = new Vector3(0, 2, 0);
        root.SetActive(true);

        // Passing false makes this a further copy: it keeps the flying and destination parts and
        // switches the other three off rather than destroying them, so Reset can bring them back.
        config.Initialize(false, caster);
        Assert.Equal(
            [false, true, true, false, false],
            new[] { source, flying, dest, area, flipped }.Select(p => p.IsActive)
        );
        config.Reset();
        Assert.True(flipped.IsActive);
        config.Tweak(caster, target);
        Assert.Equal(target.area.Position, dest.Transform.Position);
        // The caster is at height 1 and the target at 0, and in this form that height difference
        // turns the flipped centre half round Z.
        AssertNear(Quaternion.Euler(0, 0, 180) * Vector3.UnitY, flipped.Transform.LocalRotation * Vector3.UnitY);
        var span = target.area.Position - caster.Card!.GetAvatarCard().GetShifaPoint();
        // The flat form stretches along Y, and its unscaled length is that of destPoint, (0, 2,
        // 0), hence the division by 2.
        Assert.Equal(span.Length() / 2, flying.Transform.LocalScale.Y, 4);
        AssertNear(Vector3.Normalize(span), flying.Transform.Rotation * Vector3.UnitY);
    }

    // Parts: source (flips by side), Point destination (main target), Row destination, flying part.
    private static SkillEffectConfig Effect(out List<SceneObject> parts, bool withCamera)
    {
        var root = new SceneObject("Effect");
        root.SetActive(false);
        // Parts are recorded in creation order, which the tests index by: 0 source, 1 main hit, 2
        // row, 3 beam. Reordering the initialisers below would break those indexes.
        var made = new List<SceneObject>();
        SceneObject Part(string name)
        {
            var part = new SceneObject(name);
            part.Transform.SetParent(root.Transform);
            made.Add(part);
            return part;
        }
        if (withCamera)
            root.AddComponent<SkillCameraEffectConfig>().cameraEffect = new SceneObject("Camera effect");
        var config = root.AddComponent<SkillEffectConfig>();
        config.sourceEffects = [new SourceEffectNode { m_Effect = Part("Source"), flipBySide = true }];
        config.destEffects =
        [
            new DestEffectNode { m_Effect = Part("Hit"), isMainTarget = true },
            new DestEffectNode { m_Effect = Part("Row"), CreatePoint = PointEffectNode.RangeType.Row },
        ];
        config.flyEffects = [new FlyEffectNode { m_Effect = Part("Beam") }];
        root.SetActive(true);
        parts = made;
        return config;
    }

    private static BattleActorNode Node(Vector3 at)
    {
        var node = new SceneObject("Node").AddComponent<BattleActorNode>();
        node.Transform.Position = at;
        var model = new SceneObject("Model");
        var config = model.AddComponent<CardConfig>();
        config.shoujiPoint = Hit;
        // Keeping the local pose moves the model onto the node; keeping the world pose would leave
        // it at the origin and its hit point with it.
        model.Transform.SetParent(node.Transform, keepWorldPose: false);
        node.card = model.GetComponent<Card>();
        config.ResetCurScale();
        return node;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
