/*
 * Tests small components of several mini-games, each on an object of its own and independent of
 * the others. Some are checked by calling them directly, like the keyframe listener and the throw
 * calculation. Others need frames to pass, so they are stepped and then read: the slapping player,
 * the spinner and the helper that calls a Lua function each frame.
 */
using DezeveRera.HoldTheLine.Script;
using DezeveRera.StretchRun;
using Krin.Client.Tests.Script;
using xq.MergeDinosaur;
using xq.SlapDash;

namespace Krin.MiniGames.ScriptLib.Tests;

public class SmallComponentTests : ScriptHostTest
{
    [Fact]
    public void A_keyframe_event_reaches_only_the_functions_of_its_own_name_in_order()
    {
        var listener = AnimatorEventListener.Get(new SceneObject());
        var heard = new List<string>();
        // An event that nobody has registered for is ignored, and so is the removal of a function
        // that was not registered, below.
        listener.AttackBegin("unheard");
        listener.RegisterAttackBegin(text => heard.Add("first " + text));
        listener.RegisterAttackBegin(text => heard.Add("second " + text));
        Action<string> done = text => heard.Add("done " + text);
        listener.UnRegisterAttackDone(done);
        listener.AttackDone("x");
        listener.AttackBegin("swing");
        Assert.Equal(["first swing", "second swing"], heard);
        Assert.Same(listener, AnimatorEventListener.Get(listener.Owner));
        listener.Owner.DestroyNow();
        // Destroying the object empties the listener's table, so it no longer holds on to the
        // registered functions.
        Assert.Empty(listener.mEvents);
    }

    [Fact]
    public void A_boss_thrown_fifty_ahead_peaks_five_above_the_ground()
    {
        // Rising 5 at a gravity of 9.81 needs √(2 · 9.81 · 5) ≈ 9.905 upwards. The flight then
        // lasts 2 · 9.905 / 9.81 ≈ 2.019 seconds, and 50 / 2.019 ≈ 24.76 forwards.
        var velocity = BossCtrl.findInitialVelocity(Vector3.Zero, new Vector3(0, 0, 50));
        Assert.Equal(0, velocity.X, 3);
        Assert.Equal(9.905f, velocity.Y, 2);
        Assert.Equal(24.76f, velocity.Z, 1);
    }

    /// <summary>
    /// The limit lies between the rows: a second slap three frames later still joins the first, one
    /// five frames later does not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void Slaps_close_together_become_one_two_handed_slap(int framesApart, bool together)
    {
        var player = new SceneObject("Player").AddComponent<PlayerAniCtrl>();
        var (left, right) = (new SceneObject("L").Transform, new SceneObject("R").Transform);
        (left.Position, right.Position) = (new Vector3(-1, 0, 0), new Vector3(1, 0, 0));
        player.PlayCtrl(false, left);
        Step(framesApart);
        player.PlayCtrl(false, right);
        Step(10);
        Assert.Equal(together, player.isPlayTwoHand);
    }

    [Fact]
    public void A_spinner_turns_by_its_speed_every_frame()
    {
        var spinner = new SceneObject().AddComponent(new SelfRotate { rotateSpeed = new Vector3(0, 3, 0) });
        Step(30);
        // 30 steps of 3 degrees make 90; the speed counts per frame, not per second.
        Assert.Equal(90, spinner.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_scripts_hear_every_frame_through_their_helper()
    {
        var helper = MonoUpdateHelper.AddOrGetHelper(new SceneObject("Helped"));
        Lua.Globals["helper"] = helper;
        Lua.Run("frames = 0 helper:SetLuaUpdate(function(self) frames = frames + 1 assert(self == helper) end)");
        Step(3);
        // Lua returns its number as a double, so the expected value must be 3.0; an int 3 would
        // not be equal once boxed.
        Assert.Equal(3.0, Lua.Run("return frames")[0]);
        Assert.Same(helper, MonoUpdateHelper.AddOrGetHelper(helper.Owner));
    }
}
