/*
 * Runs Lua snippets that subscribe functions to a skeleton's track notifications and leave them
 * again, then compares the notes those functions wrote. The constructor publishes two skeletons as
 * Lua globals, opens a stage and defines the handlers; each test then calls the subscribing
 * functions, whose last argument is false to join and true to leave, and starts "walk" to trigger
 * them. Leaving works by finding the wrapper remembered for a function, so the tests turn on which
 * wrapper is remembered at that moment.
 */
using Krin.Client.Tests.Script;
using Krin.Engine.Motion;

namespace Krin.MiniGames.Host.Tests;

/// <summary>Scripts join and leave a skeleton's notifications through the remembered wrappers.</summary>
public class SkeletonCallbackTests : ScriptHostTest
{
    public SkeletonCallbackTests()
    {
        // The skeletons stand beside the game, so that no opening's close takes them away.
        Lua.Globals["first"] = Skeleton("First");
        Lua.Globals["second"] = Skeleton("Second");
        StageEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
        // The handlers are globals so that joining and leaving pass the very same function value;
        // a new function, even with the same body, would not match.
        Lua.Run(
            """
            Calls = Native.xq.MiniGameBase.XQ_SkeletonCallEvents
            function started(entry) note("start " .. entry.Name) end
            function fired(entry, moment) note(entry.Name .. " " .. moment.Name) end
            """
        );
    }

    [Fact]
    public void A_function_subscribed_twice_is_heard_twice_and_one_unsubscribe_leaves_one()
    {
        // The first Set notes twice, and after one leave the second notes once. Leaving with a
        // function that never joined removes nothing, so the third notes once more: 2 + 1 + 1 = 4.
        Lua.Run(
            """
            Calls.StartTrackEntryDele(first.Tracks, started, false)
            Calls.StartTrackEntryDele(first.Tracks, started, false)
            first.Tracks:Set(0, "walk", true)
            Calls.StartTrackEntryDele(first.Tracks, started, true)
            first.Tracks:Set(0, "walk", true)
            Calls.StartTrackEntryDele(first.Tracks, function() end, true)
            first.Tracks:Set(0, "walk", true)
            """
        );
        Assert.Equal("start walk; start walk; start walk; start walk", TakeNotes());
    }

    [Fact]
    public void Only_the_wrapper_made_last_can_be_unsubscribed()
    {
        // Joining the second skeleton replaces the wrapper remembered for the function, so leaving
        // the first has no effect and its Set still notes. Leaving the second does match, so its
        // Set is silent and one note remains.
        Lua.Run(
            """
            Calls.StartTrackEntryDele(first.Tracks, started, false)
            Calls.StartTrackEntryDele(second.Tracks, started, false)
            Calls.StartTrackEntryDele(first.Tracks, started, true)
            first.Tracks:Set(0, "walk", true)
            Calls.StartTrackEntryDele(second.Tracks, started, true)
            second.Tracks:Set(0, "walk", true)
            """
        );
        Assert.Equal("start walk", TakeNotes());
    }

    [Fact]
    public void A_keyed_event_reaches_the_script_with_its_entry_first()
    {
        // Joining with nil must be harmless and must not keep the real handler from being heard.
        Lua.Run(
            """
            Calls.EventTrackEntryDele(first.Tracks, nil, false)
            Calls.EventTrackEntryDele(first.Tracks, fired, false)
            first.Tracks:Set(0, "walk", true)
            """
        );
        // The event lies at 0.5 seconds of a looping one-second clip, so 0.75 seconds passes it
        // once and stops short of its return at 1.5.
        StepSeconds(0.75f);
        Assert.Equal("walk step", TakeNotes());
    }

    [Fact]
    public void A_wrapper_remembered_in_one_opening_is_not_the_next_openings()
    {
        Lua.Run("Calls.StartTrackEntryDele(first.Tracks, started, false)");
        // The second opening starts without the wrappers of the first, so the leave below finds
        // nothing to remove, and the skeleton, which stands outside the opening, still calls the
        // old handler.
        StageEnter.Instance.Open(2, (_, done) => done(null), (_, _) => { });
        Lua.Run(
            """
            Calls.StartTrackEntryDele(first.Tracks, started, true)
            first.Tracks:Set(0, "walk", true)
            """
        );
        Assert.Equal("start walk", TakeNotes());
        StageEnter.Instance.Close();
    }

    /// <summary>An opening whose root holds it, for the scripts' calls to play in.</summary>
    private sealed class StageEnter : MiniGameEntry<StageEnter>
    {
        protected override void OnOpen()
        {
            SpawnRoot(new Template("Stage"));
            BeginPlay();
        }
    }

    /// <summary>
    /// The clip moves x from 0 to 1 over one second, which gives it its length, and carries the
    /// event "step" at its middle.
    /// </summary>
    private static Skeleton2D Skeleton(string name)
    {
        var walk = new AnimationClip("walk")
        {
            Loops = true,
            Channels = { Channel.Position("", (0, 0), (1, 1)).Only(Axes.X).Linear() },
        };
        walk.Events.Add(new(0.5f, "step"));
        return new SceneObject(name).AddComponent(new Skeleton2D { Clips = { walk } });
    }
}
