/*
 * Exercises the two kinds of shadow a Card can have and the effect it stands on. The material
 * shadow is a second material on the renderer, which the card copies and drives through shader
 * properties; the simple shadow removes that material and loads an object of its own instead. The
 * standing effect loads in the same delayed way, so tests step frames until it appears. Model
 * builds the card, and Reset returns it to its first state.
 */
using Krin.Battle;
using Krin.Engine.Rendering;
using Material = Krin.Engine.Rendering.Material;

namespace Krin.Client.Tests.Battle;

public sealed class CardShadowTests : BundleTest
{
    private const string StandEffect = "art/fx/stand.prefab";

    private readonly Material body;
    private readonly Material shadow;

    public CardShadowTests()
    {
        body = new Material(Shader.Lit) { Name = "Body" };
        shadow = new Material(Shader.Lit) { Name = "BodyShadow" };
        Bundles.Add(Card.simpleShadowRes, new Template("SimpleShadow"));
        Bundles.Add(StandEffect, new Template("Stand"));
        StartLoader();
    }

    [Fact]
    public void Simple_shadows_strip_the_passes_once_load_their_own_object_and_a_reset_puts_the_passes_back()
    {
        var (card, renderer) = Model();
        card.EnableSimpleShadow(true);
        // The second call must change nothing, or the passes kept for Reset could be lost.
        card.EnableSimpleShadow(true);
        Assert.Equal(["Body"], Names(renderer));

        // Switching off before a frame has passed means that the object never appears; it comes
        // once the shadow is on again.
        card.EnableShadow(false);
        Step();
        Assert.Null(card.simpleShadowObject);
        card.EnableShadow(true);
        StepUntil(() => card.simpleShadowObject is not null);
        Assert.True(card.simpleShadowObject!.IsActive);
        Assert.Same(card.Transform, card.simpleShadowObject.Transform.Parent);
        card.EnableShadow(false);
        // Once loaded, the object is hidden and kept, not destroyed.
        Assert.False(card.simpleShadowObject.IsActive);

        card.Reset();
        Assert.Equal(["Body", "BodyShadow"], Names(renderer));
        Assert.False(card.isSimpleShadow);
        // Reset also turns the shadow on again, although it was switched off just before.
        Assert.True(card.enableShadow);
    }

    [Fact]
    public void The_material_shadow_is_switched_grounded_and_faded_through_its_own_copies()
    {
        var (card, renderer) = Model();
        var own = Assert.Single(card.shadowMaterials);
        // The card works on a copy, so that changing one model's shadow does not alter the
        // material others share.
        Assert.NotSame(shadow, own);

        card.EnableShadow(false);
        // Off and on are two stencil values, 1 and 6. The material stays on the renderer, which
        // still has two.
        Assert.Equal(1, own.GetInt(Card.StencilCompProperty));
        Assert.Equal(2, renderer.SharedMaterials.Length);
        card.EnableShadow(true);
        Assert.Equal(6, own.GetInt(Card.StencilCompProperty));

        card.Transform.Position = new Vector3(0, 2, 0);
        card.SetupShadow(30, 4, 0.5f);
        // Zero arguments keep what was set before: rotation stays 30 and length 4. The ground
        // height is the card's own height, 2.
        card.SetupShadow(0, 0, 0);
        Assert.Equal(2, own.GetFloat(Card.GroundYProperty));
        Assert.Equal(30, own.GetFloat(Card.ShadowRotatedProperty));
        Assert.Equal(4, own.GetFloat(Card.ShadowLengthProperty));

        card.SetShadowAlpha(0.3f, true);
        Assert.Equal(0.3f, own.GetColor(Card.ShadowColorProperty).A, 4);
        // With true the alpha is taken as given. With false the result is 0.4 × (1 - 0.3) = 0.28,
        // where 0.4 is the alpha that Reset brings back below. A full dissolve takes it to 0.
        card.SetShadowAlpha(0.3f, false);
        Assert.Equal(0.28f, own.GetColor(Card.ShadowColorProperty).A, 4);
        card.SetDissolve(1);
        Assert.Equal(0, own.GetColor(Card.ShadowColorProperty).A, 4);
        card.Reset();
        Assert.Equal(0.4f, own.GetColor(Card.ShadowColorProperty).A, 4);
        Assert.Equal(0, shadow.GetColor(Card.ShadowColorProperty).A);
    }

    [Fact]
    public void The_standing_effect_loads_under_the_node_is_shown_again_without_a_load_and_goes_when_unloaded()
    {
        var node = new SceneObject("Node").AddComponent<ActorNodeBase>();
        var (card, _) = Model();
        card.config!.standEffectPath = StandEffect;
        // The effect is hung on the card's parent node, so the card has to be placed under one
        // before loading.
        card.Transform.SetParent(node.Transform);

        card.LoadStandEffect();
        StepUntil(() => card.standEffectObject is not null);
        var effect = card.standEffectObject!;
        Assert.Same(node.Transform, effect.Transform.Parent);
        // Hidden by hand, so that the next load call has to show it again; getting the same object
        // proves that no second one was made.
        effect.SetActive(false);
        card.LoadStandEffect();
        Assert.Same(effect, card.standEffectObject);
        Assert.True(effect.IsActive);

        card.UnloadStandEffect();
        // Destruction waits for the end of the frame, so the check needs a step.
        Step();
        Assert.False(effect.IsAlive);
        Assert.Null(card.standEffectObj_Loader);

        // A load that is still on its way when the effect is unloaded never shows.
        card.LoadStandEffect();
        card.UnloadStandEffect();
        Step(10);
        Assert.Null(card.standEffectObject);
        Assert.DoesNotContain(node.Transform.Children, child => child.Name.StartsWith("Stand"));
    }

    // The renderer holds its own copies, named for the materials it was given.
    private static string[] Names(Renderer renderer) =>
        [.. renderer.SharedMaterials.Select(material => material!.Name.Split(' ')[0])];

    private (Card Card, SkinnedMeshRenderer Renderer) Model()
    {
        var root = new SceneObject("Model");
        var skin = new SceneObject("Skin");
        skin.Transform.SetParent(root.Transform);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterials = [body, shadow];
        // The configuration brings the model's card, which gathers the renderers already under it.
        root.AddComponent<CardConfig>();
        return (root.GetComponent<Card>()!, renderer);
    }
}
