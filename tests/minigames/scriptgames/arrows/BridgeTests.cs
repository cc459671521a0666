/*
 * Runs the Lua-facing bridge and the frame rate readout. The first two cases execute a Lua chunk
 * that adds a LuaBridge and calls it. They then read the outcome back, either through the text
 * collected by note or through Lua globals. The readout case needs no script and only steps time.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

public sealed class BridgeTests : ScriptGameTest
{
    [Fact]
    public void Scripts_set_single_components_and_whole_vectors_in_plain_numbers()
    {
        // The setters are called with a scene object in some lines and with its Transform in
        // others, and both must work. Each note call adds one entry, and TakeNotes joins them with
        // a semicolon. Setting only Y turns (1, 2, 3) into (1, 5, 3).
        Lua.Run(
            """
            bridge = Engine.SceneObject("Bridge"):AddComponent(typeof(Native.xqarrowfly.LuaBridge))
            thing = Engine.SceneObject("Thing")
            thing.Transform.LocalScale = Vector3(1, 2, 3)
            bridge:SetLocalScaleY(thing, 5)
            note(tostring(thing.Transform.LocalScale))
            bridge:SetLocalScale(thing.Transform, 4, 5, 6)
            bridge:SetPositionZ(thing, 7)
            bridge:SetLocalEulerAnglesY(thing.Transform, 90)
            note(tostring(thing.Transform.LocalScale) .. " " .. thing.Transform.Position.Z)
            bridge:SetParent(thing, Engine.SceneObject("Parent"))
            bridge:SetActive(thing, false)
            note(thing.Transform.Parent.Name .. " " .. tostring(thing.IsActive))
            """
        );
        Assert.Equal("<1, 5, 3>; <4, 5, 6> 7; Parent false", TakeNotes());
    }

    [Fact]
    public void A_script_tween_reports_each_value_and_its_end_once()
    {
        // The variables are Lua globals on purpose, because Read looks them up after the chunk has
        // ended. The second tween passes nil for both callbacks and must still complete.
        Lua.Run(
            """
            values, ends = {}, 0
            bridge = Engine.SceneObject("Bridge"):AddComponent(typeof(Native.xqarrowfly.LuaBridge))
            bridge:SetTweenTo(0, 10, 1, function(v) values[#values + 1] = v end, function() ends = ends + 1 end)
            quiet = bridge:SetTweenTo(0, 1, 0.5, nil, nil)
            """
        );
        // The tween lasts 1 second, so 1.2 leaves spare frames in which a repeated end callback
        // would show up.
        StepSeconds(1.2f);
        var values = Enumerable.Range(1, Read<int>("#values")).Select(i => Read<float>($"values[{i}]")).ToArray();
        Assert.Equal(1, Read<int>("ends"));
        Assert.True(values.Length > 50 && values[^1] == 10f, $"{values.Length} values, the last {values[^1]}");
        // Comparing with the sorted copy proves that the values never step backwards on their way
        // to 10.
        Assert.Equal(values.Order(), values);
        Assert.True(Read<bool>("quiet.IsComplete"));
    }

    [Fact]
    public void The_frame_rate_readout_starts_after_a_second_and_keeps_its_lowest()
    {
        var owner = new SceneObject("Fps");
        var (now, lowest) = (owner.AddComponent<Label>(), new SceneObject("Low").AddComponent<Label>());
        // The component is attached with both labels already set, so it never runs without them.
        owner.AddComponent(new ShowFpsInfo { tvFpsInfo = now, miniFpsInfo = lowest });
        StepSeconds(0.9f);
        Assert.Equal("", now.Text);
        StepSeconds(0.2f);
        Assert.Equal(("FPS:60", " 最低帧:60"), (now.Text, lowest.Text));
        // Blanking the label shows that the lowest value is written again within the next half
        // second, not just once.
        lowest.Text = "";
        StepSeconds(0.5f);
        Assert.Equal(("FPS:60", " 最低帧:60"), (now.Text, lowest.Text));
    }
}
