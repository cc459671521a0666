/*
 * Calls the relays' event methods directly, with no pointer or physics behind them, and reads what
 * the handlers saw. Typed handlers receive the argument itself, while plain ones take none and
 * read it from the relay's field, so the field must be set before they run.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class RelayTests : EngineTest
{
    [Fact]
    public void Typed_handlers_run_first_and_plain_ones_read_the_stored_argument()
    {
        var relay = new SceneObject("Handle").AddComponent<RuvFunc_Drag>();
        var (begin, end) = (new PointerEvent { Position = new(1, 1) }, new PointerEvent { Position = new(9, 9) });
        relay.OnBeginDrag(begin);
        Assert.Null(relay.eventData);

        var heard = new List<string>();
        relay.onEndDrag += pointer => heard.Add($"typed {pointer.Position.X}");
        relay.onEndDrag2 += () => heard.Add($"plain {relay.eventData!.Position.X}");
        relay.onBeginDrag += _ => heard.Add("typed begin");
        relay.OnBeginDrag(begin);
        // The typed handler ran, yet the field is still null: it is filled below, on the drag's
        // end, where a plain handler listens.
        Assert.Null(relay.eventData);
        relay.OnEndDrag(end);
        Assert.Equal(["typed begin", "typed 9", "plain 9"], heard);
        Assert.Same(end, relay.eventData);
    }

    [Fact]
    public void A_trigger_relay_passes_the_collider_on()
    {
        var relay = new SceneObject("Gate").AddComponent<RuvFunc_OnTriggerEnter2D>();
        var other = new SceneObject("Ball").AddComponent<CircleCollider2D>();
        int plain = 0;
        relay.onTriggerEnter2 += () => plain++;
        relay.OnTriggerEnter(other);
        Assert.Equal(1, plain);
        Assert.Same(other, relay.other);
    }
}
