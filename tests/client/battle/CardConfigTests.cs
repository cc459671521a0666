/*
 * Tests what a model's CardConfig hands to its Card: the attack range, the anchor and buff head
 * points once placed, and the meshes of its parts. Adding the configuration also brings the Card,
 * which the tests then fetch from the same object and call.
 */
using Krin.Battle;
using Krin.Engine.Rendering;

namespace Krin.Client.Tests.Battle;

/// <summary>A model's configured range, turned and scaled points, and its switch to lighter meshes.</summary>
public sealed class CardConfigTests : EngineTest
{
    /// <summary>
    /// -1 alone marks "not configured" and becomes 3. Zero and other negative values pass through,
    /// so a check for "below zero" would break the -2 case.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(0, 0)]
    [InlineData(-2, -2)]
    [InlineData(4.5f, 4.5f)]
    public void Only_the_default_mark_gives_the_default_attack_range(float configured, float range) =>
        Assert.Equal(range, new CardConfig { AttackRangeFixed = configured }.AttackRange);

    [Fact]
    public void Placement_turns_the_points_by_the_nodes_yaw_alone_and_scales_them_with_the_model()
    {
        var node = new SceneObject("Node");
        // Pitch and roll are set just to be ignored. A yaw of 180 turns (1, 0, 0) into (-1, 0, 0),
        // and scale 2 makes it (-2, 0, 0). The upward point is unmoved by yaw and becomes (0, 2,
        // 0); with pitch applied it would lean.
        node.Transform.Rotation = Quaternion.Euler(30, 180, 20);
        var model = new SceneObject("Model");
        var config = model.AddComponent<CardConfig>();
        Assert.NotNull(model.GetComponent<Card>());
        (config.anchor, config.buffHeadPoint) = (Vector3.UnitX, Vector3.UnitY);

        model.GetComponent<Card>()!.InitCard(node.Transform, 2);
        AssertNear(new Vector3(-2, 0, 0), config.oriAnchor);
        AssertNear(new Vector3(0, 2, 0), config.oriBuffHeadPoint);
        AssertNear(node.Transform.Position + new Vector3(0, 2, 0), model.GetComponent<Card>()!.GetBuffHeadPoint());
    }

    [Fact]
    public void A_skinned_part_takes_the_lighter_mesh_when_asked_and_falls_back_to_the_full_one()
    {
        var (full, light, own) = (new Mesh("full"), new Mesh("light"), new Mesh("own"));
        var model = new SceneObject("Model");
        var config = model.AddComponent<CardConfig>();
        var (both, onlyFull, neither) = (Part(model, full, light), Part(model, full, null), Part(model, null, null));
        // This part has neither mesh configured, so both switches must leave the renderer's own
        // mesh in place instead of clearing it.
        neither.GetComponent<SkinnedMeshRenderer>()!.Mesh = own;
        config.cardMeshSimplifys = [both, onlyFull, neither];

        var card = model.GetComponent<Card>()!;
        card.SetSimplifyMesh(true);
        // The part with no light mesh takes the full one here, so it never ends up without a mesh.
        Assert.Equal([light, full, own], Meshes(both, onlyFull, neither));
        card.SetSimplifyMesh(false);
        Assert.Equal([full, full, own], Meshes(both, onlyFull, neither));
    }

    private static CardMeshSimplify Part(SceneObject model, Mesh? full, Mesh? light)
    {
        var part = new SceneObject("Part", model.Transform);
        part.AddComponent<SkinnedMeshRenderer>();
        var simplify = part.AddComponent<CardMeshSimplify>();
        (simplify.originalMesh, simplify.simplifyMesh) = (full, light);
        return simplify;
    }

    private static Mesh?[] Meshes(params CardMeshSimplify[] parts) =>
        [.. parts.Select(part => part.GetComponent<SkinnedMeshRenderer>()!.Mesh)];

    /// <summary>
    /// Turning by a quaternion leaves rounding errors, so points are compared by distance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
