/*
 * Checks helpers that work on whole arrays: copying materials per renderer, switching objects by
 * layer mask and gathering sorting-order bounds. The material test reads back the dictionary the
 * helper filled, keyed by layer. The mask test sends the same three parts through successive
 * calls, so each expectation builds on the state the previous call left.
 */
using Krin.Battle;
using Krin.Engine.Rendering;

namespace Krin.Client.Tests.Battle;

/// <summary>The model code's operations over many renderers and objects at once.</summary>
public sealed class CardUtilityTests : EngineTest
{
    [Fact]
    public void Effect_materials_are_each_renderers_own_copy_filed_by_layer_and_shadow_passes_give_none()
    {
        var body = new Material(Shader.Lit) { Name = "Body" };
        var shadow = new Material(Shader.Lit) { Name = "BodyShadow" };
        // The first two renderers share one material, so two distinct entries under layer 3 show
        // that each was given its own copy.
        var (first, second, pass) = (Renderer(3, body), Renderer(3, body), Renderer(5, shadow));
        Dictionary<int, List<Material>> materials = [];

        CardUtility.InstantiateMaterial([first, second, pass], materials);
        Assert.Equal([3], materials.Keys);
        Assert.Equal([first.Material, second.Material], materials[3]);
        Assert.DoesNotContain(body, materials[3]);
        Assert.All([first, second, pass], renderer => Assert.True(renderer.ReceiveShadows));
    }

    [Fact]
    public void Layer_masks_show_exactly_the_masked_objects_or_switch_only_those()
    {
        var parts = new[] { Part(0), Part(1), Part(2) };
        CardUtility.SetupLayer(parts, 1 << 1);
        Assert.Equal([false, true, false], Active(parts));
        // Part 1 goes off and part 2, outside the mask, is left alone; SetupLayer instead writes
        // both states, on for masked parts and off for the rest.
        CardUtility.SetLayerActive(parts, (1 << 0) | (1 << 1), false);
        Assert.Equal([false, false, false], Active(parts));
        CardUtility.SetLayerActive(parts, 1 << 2, true);
        Assert.Equal([false, false, true], Active(parts));
        CardUtility.SetupLayer(parts, 0);
        Assert.Equal([false, false, false], Active(parts));

        (int min, int max) = (5, 7);
        // With no renderers to compare, the bounds passed by reference must come back unchanged.
        CardUtility.GetMaxMinSortingOrder(Array.Empty<Renderer>(), ref min, ref max);
        Assert.Equal((5, 7), (min, max));
    }

    private static MeshRenderer Renderer(int layer, Material material)
    {
        var holder = new SceneObject("Part") { Layer = layer };
        return holder.AddComponent(new MeshRenderer(Primitives.Cube, material));
    }

    private static Component Part(int layer) =>
        new SceneObject($"Part{layer}") { Layer = layer }.AddComponent<CardConfig>();

    private static bool[] Active(Component[] parts) => [.. parts.Select(part => part.Owner.IsActive)];
}
