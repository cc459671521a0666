/*
 * Drives a Stick directly with points, needing neither canvas nor engine, and reads back where its
 * base and knob stand, what value it gives and which events it raises. Each test presses first,
 * since moves and drifts are measured from the base that the press sets.
 */
namespace Krin.Engine.UI.Tests;

public sealed class StickTests
{
    /// <summary>
    /// The knob is measured from the centre and kept within Range. Pulled to 190, a floating base
    /// stays at 100 and cuts the 90 to 50, while a dynamic one is dragged the extra 40, to 140.
    /// </summary>
    [Theory]
    [InlineData(StickBase.Fixed, 0, 50, 0)]
    [InlineData(StickBase.Floating, 100, 0, 100)]
    [InlineData(StickBase.Dynamic, 100, 0, 140)]
    public void The_base_stands_where_its_kind_puts_it_and_goes_home_on_release(
        StickBase kind,
        float centreAtPress,
        float knobAtPress,
        float centreAfterPull
    )
    {
        var stick = new Stick { Base = kind, Range = 50 };

        stick.Press(new Vector2(100, 0));
        Assert.Equal((new Vector2(centreAtPress, 0), new Vector2(knobAtPress, 0)), (stick.Centre, stick.Knob));
        stick.Move(new Vector2(190, 0));
        Assert.Equal((new Vector2(centreAfterPull, 0), new Vector2(50, 0)), (stick.Centre, stick.Knob));
        Assert.Equal(new Vector2(1, 0), stick.Value);

        stick.Release();
        Assert.Equal((false, Vector2.Zero, Vector2.Zero), (stick.IsHeld, stick.Centre, stick.Value));
    }

    /// <summary>
    /// FullPush scales the value and Range limits the knob: 30 of 40 gives 0.75, and a pull of 200
    /// gives a value of 1 and a knob at 80, while Offset keeps the uncut 200.
    /// </summary>
    [Fact]
    public void A_push_reads_as_a_share_of_the_full_push_cut_to_its_snap_and_none_within_the_dead_zone()
    {
        var stick = new Stick
        {
            Range = 80,
            FullPush = 40,
            DeadZone = 5,
            Snap = 0.25f,
        };
        stick.Press(Vector2.Zero);

        stick.Move(new Vector2(4, 0));
        Assert.Equal((Vector2.Zero, Vector2.Zero, true), (stick.Value, stick.Direction, stick.InDeadZone));
        stick.Move(new Vector2(30, 0));
        Assert.Equal(new Vector2(0.75f, 0), stick.Value);
        stick.Move(new Vector2(0, -200));
        Assert.Equal(
            (new Vector2(0, -1), new Vector2(0, -80), new Vector2(0, -200)),
            (stick.Value, stick.Knob, stick.Offset)
        );
    }

    [Fact]
    public void Its_events_say_when_it_is_taken_moved_shown_and_let_go()
    {
        var stick = new Stick { Range = 10, HidesWhenIdle = true };
        var heard = new List<string>();
        stick.Pressed += () => heard.Add("pressed");
        stick.Moved += value => heard.Add($"moved {value.X}");
        stick.ShownChanged += shown => heard.Add(shown ? "shown" : "hidden");
        stick.Released += () => heard.Add("released");

        Assert.False(stick.Shows);
        stick.Press(Vector2.Zero);
        stick.Move(new Vector2(5, 0));
        // Drift brings the base under the finger, which leaves no offset, and raises no moved
        // event. The second Release below is silent too.
        stick.Drift(new Vector2(5, 0));
        Assert.Equal((Vector2.Zero, new Vector2(5, 0)), (stick.Offset, stick.Centre));
        stick.Release();
        stick.Release();

        Assert.Equal(["shown", "pressed", "moved 0.5", "hidden", "released"], heard);
    }
}
