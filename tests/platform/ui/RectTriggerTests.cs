/*
 * Checks what an area hears as a probe comes, stays and goes. Each test places triggers on the
 * canvas of a Stage and calls Meet once for each step it wants to see, then compares the words
 * that Notes gathered. Changes of place, outline or Enabled are made between two calls, so the
 * next Meet has to notice them.
 */
namespace Krin.Engine.UI.Tests;

public sealed class RectTriggerTests : EngineTest
{
    /// <summary>Writes down what the probe does to the trigger beside it.</summary>
    private sealed class Notes : Component, IRectTriggerEnter, IRectTriggerStay, IRectTriggerLeave
    {
        public List<string> Heard { get; } = [];

        public void OnRectTriggerEnter(RectTrigger probe) => Heard.Add("enter");

        public void OnRectTriggerStay(RectTrigger probe) => Heard.Add("stay");

        public void OnRectTriggerLeave(RectTrigger probe) => Heard.Add("leave");
    }

    private readonly Stage stage = new();

    /// <summary>
    /// Made at the first Meet, after the triggers are placed, and kept so that all steps of a test
    /// go to one space.
    /// </summary>
    private RectTriggerSpace Space => field ??= stage.Canvas.Owner.AddComponent(new RectTriggerSpace());

    private RectTrigger Probe(float x) =>
        stage.Add(new RectTrigger { Size = new Vector2(10), IsProbe = true }, x, 0, 10, 10);

    private (RectTrigger Area, Notes Notes) Area(float x, float width = 40)
    {
        var area = stage.Add(new RectTrigger { Size = new Vector2(width, 40) }, x, 0, width, 40);
        return (area, area.Owner.AddComponent(new Notes()));
    }

    /// <summary>
    /// The area spans -20 to 20 and the probe reaches 5 to each side of x. At -20 it covers -25 to
    /// -15 and enters; at 30 it covers 25 to 35 and has left.
    /// </summary>
    [Fact]
    public void A_probe_that_crosses_an_area_is_heard_coming_staying_and_going_and_only_then()
    {
        var probe = Probe(-100);
        var (_, notes) = Area(0);
        foreach (float x in new[] { -100f, -30, -20, 0, 20, 30, 100 })
        {
            probe.LayoutRect.AnchoredPosition = new Vector2(x, 0);
            Space.Meet();
        }
        // Touching edges do not overlap: -30 and 30 leave the 10-wide probe just outside the 40-wide area.
        Assert.Equal(["enter", "stay", "stay", "leave"], notes.Heard);
    }

    /// <summary>
    /// The areas lie on each other, yet each hears a single enter at the first step, the probe's.
    /// Contact lost by switching off is forgotten, so switching on brings a second enter and no
    /// stay.
    /// </summary>
    [Fact]
    public void Areas_meet_only_probes_and_a_switched_off_area_drops_its_probe_without_a_notice()
    {
        Probe(0);
        var (area, notes) = Area(0);
        var (_, beside) = Area(0);
        beside.Owner.GetComponent<RectTrigger>()!.IsProbe = false;
        Space.Meet();
        area.Enabled = false;
        Space.Meet();
        area.Enabled = true;
        Space.Meet();
        Assert.Equal(["enter", "enter"], notes.Heard);
        Assert.Equal(["enter", "stay", "stay"], beside.Heard);
    }

    /// <summary>
    /// The probe covers 45 to 55. The outline ends at 20, then 80, then 0, which gives silence,
    /// enter and leave.
    /// </summary>
    [Fact]
    public void An_outline_changed_while_playing_is_used_at_the_next_step()
    {
        Probe(50);
        var (area, notes) = Area(0);
        Space.Meet();
        area.Points = [new(-20, -20), new(80, -20), new(80, 20), new(-20, 20)];
        Space.Meet();
        area.Points = [new(-20, -20), new(0, -20), new(0, 20), new(-20, 20)];
        Space.Meet();
        Assert.Equal(["enter", "leave"], notes.Heard);
    }

    [Fact]
    public void Outlines_follow_the_scale_of_their_parents()
    {
        var holder = stage.Add(new Image(), 0, 0, 100, 100);
        holder.Transform.LocalScale = new Vector3(3, 1, 1);
        var probe = Probe(50);
        // Unscaled the area would span 10 to 20; three times as wide it spans 30 to 60 and meets the probe.
        var area = stage.Add(new RectTrigger { Size = new Vector2(10) }, 15, 0, 10, 10, holder);
        var notes = area.Owner.AddComponent(new Notes());
        Space.Meet();
        Assert.Equal(["enter"], notes.Heard);
        Assert.True(ConvexOutlines.Overlap(probe.WorldOutline(), area.WorldOutline()));
    }
}
