/*
 * Calls the script helper from Lua, as a game script would, and checks the outcome in Lua notes or
 * on the C# objects. Scripts collect text with note(), and TakeNotes() returns it joined by
 * semicolons, so one comparison covers a whole script. Objects made in C# reach the scripts
 * through Give().
 */
namespace Krin.MiniGames.ScriptGames.Tests.Horde;

public sealed class LuaApiHelperTests : ScriptGameTest
{
    /// <summary>
    /// The base constructor has run by now, so Engine is already defined when Physics is taken from
    /// it.
    /// </summary>
    public LuaApiHelperTests() => Lua.Run("Helper, Physics = Native.xqhorde.LuaApiHelper, Engine.Physics");

    [Fact]
    public void Scripts_read_and_write_transforms_in_plain_numbers()
    {
        // The parent is scaled by 2 to show which scale the unit ends up with: a local 1, not the
        // 0.5 that would match the target's size in the world. The turn of 90 degrees about Y
        // makes forward (1, 0, 0).
        Lua.Run(
            """
            local parent = Engine.SceneObject("Parent")
            parent.Transform.LocalScale = Vector3(2, 2, 2)
            unit = Engine.SceneObject("Unit", parent.Transform)
            local target = Engine.SceneObject("Target")
            target.Transform.Position = Vector3(1, 2, 3)
            target.Transform.EulerAngles = Vector3(0, 90, 0)
            Helper.SetTransformByTransform(unit.Transform, target.Transform)
            note(string.format("%.1f %.1f %.1f", Helper.GetTransformPositionXYZ(unit.Transform)))
            note(string.format("%.1f %.1f %.1f", Helper.GetTransformForwardXYZ(unit.Transform)))
            note(string.format("%.1f %.1f %.1f", Helper.GetTransformLocalScale(unit.Transform)) .. " " .. unit.Transform.Parent.Name)
            Helper.MulLocalScale(unit.Transform, 3)
            note(string.format("%.1f %.1f %.1f", Helper.GetTransformLocalScale(unit.Transform)))
            """
        );
        Assert.Equal("1.0 2.0 3.0; 1.0 0.0 0.0; 1.0 1.0 1.0 Parent; 3.0 3.0 3.0", TakeNotes());
    }

    [Fact]
    public void An_overlap_fills_the_callers_array_up_to_its_length()
    {
        // All twelve boxes lie between x = 0 and 1.1, inside the radius of 5, so the answer 8
        // comes from the array's length.
        for (int i = 0; i < 12; i++)
            new SceneObject($"Box{i}")
            {
                Transform = { Position = new Vector3(i * 0.1f, 0, 0) },
            }.AddComponent<BoxCollider>();
        Lua.Run(
            """
            local found = Native.System.Array.CreateInstance(typeof(Physics.Collider), 8)
            note(Helper.SetOverlapSphereNonAlloc(0, 0, 0, 5, found, -1))
            """
        );
        Assert.Equal("8", TakeNotes());
    }

    [Fact]
    public void A_destroyed_agent_is_not_an_active_one()
    {
        var agent = new SceneObject("Agent").AddComponent<NavAgent>();
        agent.Owner.DestroyNow();
        Give("agent", agent);
        Assert.False(Read<bool>("Helper.IsActiveNavAgent(agent)"));
    }

    [Fact]
    public void Every_translation_starts_a_further_ten_second_drift()
    {
        var unit = new SceneObject("Unit").Transform;
        Give("unit", unit);
        // Both calls are made at the same moment, so 10.1 seconds are enough for both drifts to
        // end.
        Lua.Run("Helper.TransletTransformXYZ(unit, 1, 0, 0) Helper.TransletTransformXYZ(unit, 1, 0, 0)");
        Assert.Equal(2, unit.Position.X, 4);
        StepSeconds(5);
        Assert.True(Tweens.IsTweening(unit));
        StepSeconds(5.1f);
        Assert.Equal(10, unit.LocalPosition.Z, 3);
        Assert.False(Tweens.IsTweening(unit));
    }
}
