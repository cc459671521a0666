/*
 * Collects checks of small presentation rules in battle, each with its own scene or plain call:
 * number and colour text, time scale, model facing, tap handling, named materials, attack range
 * and temporary materials. The tests don't depend on each other. The time scale controller is a
 * shared instance, however, so its test resets it at both ends. Where a component applies a change
 * during its update, the test takes one step before it looks.
 */
using Krin.Battle;
using Krin.Engine.Rendering;
using Material = Krin.Engine.Rendering.Material;

namespace Krin.Client.Tests.Battle;

public sealed class PresentationTests : EngineTest
{
    /// <summary>
    /// Only numbers with a sign are shortened: -120000 becomes -120k, while the plain 120000 and
    /// x100000 stay. Fractions are cut off, so +12.5 gives +12. Millions begin above 1000000, hence
    /// -1000k for the exact value but +1m for 1000001. The text between the numbers, tabs included,
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("-120000 of 120000", "-120k of 120000")]
    [InlineData("+12.5", "+12")]
    [InlineData("-1000000\t+1000001", "-1000k\t+1m")]
    [InlineData("x100000 -100000", "x100000 -100k")]
    public void Numbers_shorten_where_they_stand_and_nowhere_else(string text, string shown)
    {
        List<double> numbers = [];
        Assert.Equal(shown, UnitFormat.FormatByUnits(text, numbers));
        Assert.All(numbers, number => Assert.NotEqual(0, number));
    }

    /// <summary>
    /// Six digits mean full opacity. With eight, the last pair is the alpha: hexadecimal 80 is 128,
    /// so 128 / 255. Three digits aren't expanded to pairs but give zero in all channels.
    /// </summary>
    [Theory]
    [InlineData("ff0000", 1f, 0f, 1f)]
    [InlineData("ff000080", 1f, 0f, 128 / 255f)]
    [InlineData("fff", 0f, 0f, 0f)]
    public void Text_colours_are_read_as_hexadecimal_pairs_and_short_ones_are_transparent_black(
        string hex,
        float red,
        float green,
        float alpha
    )
    {
        var color = BattleFloatText.HexToColor(hex);
        Assert.Equal((red, green, alpha), (color.R, color.G, color.A));
    }

    [Fact]
    public void Slow_motion_lets_go_even_when_its_stop_comes_late_and_the_game_speed_waits_for_it()
    {
        var control = TSControllerManeger.Instance;
        control.ResetTimeScale();
        control.SetTimeScaleByTimelineTrack(0.3f, 0.5);
        // The game's speed of 2 is only remembered while the track holds 0.3, and takes effect
        // once the track lets go. The release names the scale that it ends, and its time of 0.9
        // may lie past the 0.5 given at the start.
        control.SetTimeScaleByGame(2);
        Assert.Equal(0.3f, Time.Scale, 3);
        control.ResetTimeScaleTrack(0.9, 0.3f);
        Assert.Equal(2, Time.Scale);

        control.ResetTimeScale();
        control.SetTimeScaleByTimelineTrack(0.5f, 0.4);
        control.ResetTimeScale();
        control.SetTimeScaleByTimelineTrack(0.25f, 0.4);
        // This release belongs to the earlier slow motion of 0.5, which a reset has already ended.
        // It must not cancel the current one of 0.25, even though both were set with the same 0.4.
        control.ResetTimeScaleTrack(0.4, 0.5f);
        Assert.Equal(0.25f, Time.Scale);
        control.ResetTimeScale();
    }

    [Fact]
    public void A_model_whose_queued_move_has_no_turn_keeps_facing_the_way_it_was_set_up()
    {
        var card = new SceneObject("Model").AddComponent<Card>();
        // Only a position is queued here. The step applies it, and the missing turn must leave the
        // rotation alone.
        card.SetDrityPosition(new Vector3(1, 0, 2));
        Step();
        Assert.Equal(Quaternion.Identity, card.Transform.LocalRotation);
        Assert.Equal(new Vector3(1, 0, 2), card.Transform.Position);
    }

    [Fact]
    public void A_tap_goes_to_the_newest_handler_that_takes_it()
    {
        var input = new SceneObject("Input").AddComponent<BattleInput>();
        List<string> heard = [];
        // The second handler is newer, so it is asked first. It declines, and the tap passes on to
        // the first, which takes it. Once the first is removed nobody takes the tap, and the
        // result is false.
        BattleInput.ClickHandler first = _ => Heard(heard, "first", takes: true);
        BattleInput.ClickHandler second = _ => Heard(heard, "second", takes: false);
        input.RegisterOnClickHandler(first);
        input.RegisterOnClickHandler(second);
        Assert.True(input.Tap(Vector2.Zero));
        input.DeregisterOnClickHandler(first);
        Assert.False(input.Tap(Vector2.Zero));
        Assert.Equal(["second", "first", "second"], heard);
    }

    /// <summary>
    /// Records the call and then answers as told, so that the list shows the order in which
    /// handlers were asked.
    /// </summary>
    private static bool Heard(List<string> heard, string name, bool takes)
    {
        heard.Add(name);
        return takes;
    }

    [Fact]
    public void An_interface_node_turns_its_model_to_face_the_viewer_and_stops_when_told()
    {
        var node = new SceneObject("Hero").AddComponent<UIActorNode>();
        node.AttachActor(new SceneObject("Model"));
        node.angleY_Rotate = 30;
        Step();
        // The angle of 30 is added to a half turn: 180 + 30 = 210.
        Assert.Equal(210, node.Transform.LocalRotation.EulerAngles.Y, 1);
        node.SetBackgroudActive(false);
        Step();
        Assert.Equal(Quaternion.Identity, node.Transform.Rotation);
    }

    [Fact]
    public void A_material_list_finds_the_first_of_a_name_and_keeps_the_rest_by_position()
    {
        var first = new Krin.Engine.Rendering.Material { Name = "glow" };
        // The list holds a name twice and an empty slot. Lookup by name gives the first, while the
        // count and the index still include the empty slot, so positions don't shift. Loading this
        // list logs two messages.
        var asset = new MaterialAsset
        {
            Name = "Glows",
            m_MaterialList = [first, null, new Krin.Engine.Rendering.Material { Name = "glow" }],
        };
        asset.AfterLoad();
        Assert.Same(first, asset.GetMatetialByName("glow"));
        Assert.Equal(3, asset.GetMatetialCount());
        Assert.Null(asset.GetMatetialByIndex(1));
        Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("[Glows]MaterialAsset")));
    }

    [Fact]
    public void A_move_stops_short_of_its_aim_by_the_attack_range()
    {
        Assert.Equal(
            new Vector3(0, 0, 7),
            ControlBattleBehaviour.GetAttackRangeVect(Vector3.Zero, new Vector3(0, 0, 10), 3)
        );
        // When start and aim coincide there is no direction to keep a distance along. The result
        // is then the zero vector, not the shared point (1, 1, 1).
        Assert.Equal(Vector3.Zero, ControlBattleBehaviour.GetAttackRangeVect(Vector3.One, Vector3.One, 3));
    }

    [Fact]
    public void A_temporary_material_comes_off_again_and_a_second_one_keeps_the_first_originals()
    {
        var model = new SceneObject("Model");
        var card = model.AddComponent<Card>();
        Material skin = new() { Name = "skin" },
            cloth = new() { Name = "cloth" };
        Material frozen = new() { Name = "frozen" },
            stone = new() { Name = "stone" };
        var body = Skinned(model, "Body", skin);
        // This renderer has the same name as the one before it, which matters when the originals
        // are restored.
        var twin = Skinned(model, "Body", cloth);
        var hidden = Skinned(model, "Cape", cloth);
        hidden.Owner.SetActive(false);

        card.SetupTempMaterial(frozen);
        // The second material is put on while frozen is still worn. The record must keep skin and
        // cloth, or restoring would bring frozen back.
        card.SetupTempMaterial(stone);
        Assert.All([body, twin, hidden], renderer => Assert.Same(stone, renderer.SharedMaterial));

        card.RestoreOriginMaterial();
        Assert.Same(skin, body.SharedMaterial);
        // Originals are found again by name, and the first Body claims that entry, so its twin
        // keeps stone. The inactive Cape is included in both directions.
        Assert.Same(stone, twin.SharedMaterial);
        Assert.Same(cloth, hidden.SharedMaterial);
        Assert.Empty(card.OriMatRecord);
    }

    private static SkinnedMeshRenderer Skinned(SceneObject parent, string name, Material material)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        var renderer = child.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
