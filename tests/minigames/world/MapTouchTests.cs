/*
 * Plays the map with taps, drags and scrolling and checks that view, selection and labels answer
 * as a finger expects. The constructor opens the map, the tests act through Pointer or Input.Feed,
 * and the result is read back from the map's Lua module through Map or from the objects in the
 * scene. Find gives a town's place in the world, and PixelOf turns that into a pixel for the
 * camera as it stands at that moment, so it must be asked again whenever the view has moved.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Lua;
using Krin.Testing.Games;

namespace Krin.MiniGames.World.Tests;

/// <summary>The map opened as <c>--game world</c> does, worked with the pointer as a person works it.</summary>
public sealed class MapTouchTests : PlayTest
{
    private const string Game = ExploreTheMapEnter.Folder;

    /// <summary>A town that the map's first view shows.</summary>
    private const string Town = "Pelgate";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from a newly opened map
    /// with nothing chosen in it by another.
    /// </summary>
    public MapTouchTests() => StartPlaying(Game, 1);

    private static ScriptEnvironment Lua => Krin.Script.LuaEnvironment.LuaEnv!;

    /// <summary>
    /// Gives back all that the Lua call returns, in order: Selected() yields a town's name and its
    /// line, with null first when none is chosen, and Target() yields the x and z that the view
    /// looks at.
    /// </summary>
    private static object?[] Map(string call) => Lua.Run($"return require('{ExploreTheMapEnter.ScriptModule}').{call}");

    private static Camera View => Camera.Main!;

    /// <summary>Where a town's foot is, in the world, and how much larger than a rank-0 town it is drawn.</summary>
    private static (Vector3 Foot, float Scale) Find(string town)
    {
        // The name is put between single quotes in the script, so it must hold no apostrophe.
        var found = Lua.Run(
            $"for _, t in ipairs(require('world.layout').towns) do if t.name == '{town}' then return t.x, t.z, t.rank end end"
        );
        float rank = Convert.ToSingle(found[2]!);
        // The scale is 1.4 at rank 0 and grows by 0.3 with each rank, so a town of rank 2 is drawn
        // at 2.0. Towns stand on the ground, hence the height of 0.
        return (new Vector3(Convert.ToSingle(found[0]!), 0, Convert.ToSingle(found[1]!)), 1.4f + 0.3f * rank);
    }

    private static Vector2 PixelOf(Vector3 world) => Pointer.PixelOf(View, world);

    /// <summary>The side of one of the layout's cells, in units of the world.</summary>
    private const float Cell = 20;

    /// <summary>The letter of the layout's cell under a point of the ground: W is sea.</summary>
    private static string GroundAt(float x, float z) =>
        (string)
            Lua.Run(
                FormattableString.Invariant(
                    $"local l = require('world.layout') local c = l.size / l.cells local col, row = math.floor({x} / c), math.floor({z} / c) if col < 0 or row < 0 or col >= l.cells or row >= l.cells then return 'W' end local i = row * l.cells + col + 1 return l.kinds:sub(i, i)"
                )
            )[0]!;

    [Theory]
    [InlineData(300, 300)]
    [InlineData(-150, 180)]
    [InlineData(0, -320)]
    public void The_land_under_the_finger_stays_under_it_through_a_drag(int across, int down)
    {
        var (foot, _) = Find(Town);
        var from = PixelOf(foot);
        var to = from + new Vector2(across, down);
        Pointer.Drag(from, to, frames: 30);
        Pointer.Wait(2);

        // The foot has not moved in the world, only the camera has; its new pixel must therefore
        // be where the finger ended, within 12 pixels.
        var now = PixelOf(foot);
        Assert.True(
            Vector2.Distance(now, to) < 12,
            $"The town's foot was dragged from {from} to {to} but stands at {now}."
        );
        // The drag began on the town itself, so this also shows that a press which travels is not
        // taken for a tap.
        Assert.Null(Map("Selected()")[0]);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_map_flung_far_to_one_side_stops_with_land_in_the_middle_of_the_screen(int across, int down)
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // Each drag runs from 500 pixels on one side of the middle to 500 on the other, so twelve
        // of them pull by 12,000 pixels along an axis, to push the view against its limit.
        var fling = new Vector2(across, down) * 500;
        for (int drag = 0; drag < 12; drag++)
            Pointer.Drag(middle - fling, middle + fling, frames: 6);
        Pointer.Wait(2);

        var (x, z) = (Convert.ToSingle(Map("Target()")[0]), Convert.ToSingle(Map("Target()")[1]));
        // The coast, at the latest, stops the land at the middle of the screen: land lies within a cell of it.
        var near =
            from dx in new[] { -1, 0, 1 }
            from dz in new[] { -1, 0, 1 }
            select GroundAt(x + dx * Cell, z + dz * Cell);
        // GroundAt also answers W for points outside the layout, so a view that ran off the map
        // fails here just as one over open sea does. One cell of land among the nine around the
        // middle is enough.
        Assert.True(
            near.Any(kind => kind != "W"),
            $"After a fling by {fling} the middle of the screen, ({x}, {z}), is open sea."
        );
    }

    [Fact]
    public void A_finger_that_lifts_where_no_move_was_seen_still_carries_the_land_there()
    {
        var (foot, _) = Find(Town);
        var from = PixelOf(foot);
        var to = from + new Vector2(120, -160);
        // No move is sent between press and release, so the map learns of the 200 pixels travelled
        // only from the release. It must carry the land that far and not read the two as a tap.
        Pointer.Down(from);
        Pointer.Up(to);
        Pointer.Wait(2);

        Assert.True(Vector2.Distance(PixelOf(foot), to) < 12, $"The town's foot stands at {PixelOf(foot)}, not {to}.");
        Assert.Null(Map("Selected()")[0]);
    }

    [Fact]
    public void A_tap_on_a_castle_or_its_banner_selects_the_town_and_brings_it_to_the_middle()
    {
        var (foot, scale) = Find(Town);
        Pointer.Tap(PixelOf(foot + new Vector3(0, 6, 2)));
        // Choosing a town also moves the view, and the wait gives that movement time to finish
        // before the town's pixel is measured.
        Pointer.Wait(40);

        var selected = Map("Selected()");
        Assert.Equal(Town, selected[0]);
        Assert.Matches(@"^Rank \d .* \d+ roads .* on the way$", (string)selected[1]!);
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(Vector2.Distance(PixelOf(foot), middle) < 200, $"The town stands at {PixelOf(foot)}.");

        // This tap clears the choice, so that the one on the banner has to select the town by
        // itself.
        Pointer.Tap(new Vector2(40, Screen.Height - 60));
        Pointer.Wait(2);
        Assert.Null(Map("Selected()")[0]);

        // The banner flies to the right of the castle, above its roofs.
        Pointer.Tap(PixelOf(foot + new Vector3(13, 17, -3) * scale));
        Pointer.Wait(2);
        Assert.Equal(Town, Map("Selected()")[0]);
    }

    /// <summary>
    /// The launcher's keys stand over the map: a tap on Pause and then on Resume is the launcher's alone, and the
    /// town chosen before it stays chosen, where it was, and the land still follows the finger after it.
    /// </summary>
    [Fact]
    public void A_pause_and_its_resume_leave_the_selected_town_and_the_view_as_they_were()
    {
        var (foot, _) = Find(Town);
        Pointer.Tap(PixelOf(foot + new Vector3(0, 6, 2)));
        Pointer.Wait(40);
        // The target is read after the wait, when the view has settled; taken earlier, it could
        // change from the view's own movement and not from the pause.
        var aim = Map("Target()");
        var launcher = new LauncherPlayer(this);
        launcher.Tap("pause");
        Pointer.Wait(10);
        Assert.True(launcher.Shows("paused"));
        launcher.Tap("resume");
        Pointer.Wait(10);

        Assert.Equal(Town, Map("Selected()")[0]);
        Assert.Equal(aim, Map("Target()"));
        var from = PixelOf(foot);
        // A press left over from the launcher's keys would disturb this drag, so it shows that the
        // map takes the finger up again after the pause.
        Pointer.Drag(from, from + new Vector2(100, 150), frames: 20);
        Pointer.Wait(2);
        Assert.True(Vector2.Distance(PixelOf(foot), from + new Vector2(100, 150)) < 12);
    }

    [Fact]
    public void A_selected_towns_line_reads_whole_at_the_same_size_from_near_and_far()
    {
        var (foot, _) = Find(Town);
        Pointer.Tap(PixelOf(foot + new Vector3(0, 6, 2)));
        Pointer.Wait(40);
        var opening = InfoLineBox();

        // The second round scrolls out from where the first one ended, not from the opening view.
        // The line must stay on screen in both.
        foreach (var notches in new[] { 3f, -3f })
        {
            for (int turn = 0; turn < 30; turn++)
            {
                Input.Feed.Scroll(new Vector2(0, notches));
                Pointer.Wait(1);
            }
            Pointer.Wait(2);
            var (min, max) = InfoLineBox();
            var height = max.Y - min.Y;
            Assert.True(
                min.X >= 0 && max.X <= Screen.Width && min.Y >= 0 && max.Y <= Screen.Height,
                $"Zoomed {(notches > 0 ? "in" : "out")}, the line spans {min} to {max}, beyond the screen."
            );
            var openingHeight = opening.Max.Y - opening.Min.Y;
            // The line's height in pixels may differ from the opening one by a factor between 0.8
            // and 1.25, so a line of 40 pixels may become 32 to 50 high.
            Assert.InRange(height, openingHeight * 0.8f, openingHeight * 1.25f);
        }
    }

    [Fact]
    public void Town_names_and_the_selected_line_are_drawn_over_the_armies_that_march_past_them()
    {
        var (foot, _) = Find(Town);
        Pointer.Tap(PixelOf(foot + new Vector3(0, 6, 2)));
        Pointer.Wait(2);

        var texts = Scenes
            .Roots.SelectMany(root => root.GetComponentsInChildren<Text3D>())
            .Where(text => text.IsRunning)
            .ToList();
        // Assert.All passes on an empty list, so the town's name must first be found among the
        // texts.
        Assert.Contains(texts, text => text.Text == Town);
        // Ignoring depth alone would still let something drawn later cover the text, so its
        // material must also be in the overlay queue or after it.
        Assert.All(
            texts,
            text =>
                Assert.True(
                    text.SharedMaterial is { State.Depth: DepthMode.Ignore, RenderQueue: >= RenderQueue.Overlay },
                    $"\"{text.Text}\" can be hidden by what stands nearer the camera."
                )
        );
    }

    /// <summary>The box of pixels that the selected town's line covers.</summary>
    private (Vector2 Min, Vector2 Max) InfoLineBox()
    {
        // A town must be selected before this is called, as the line is taken from the map and
        // then looked for among the texts on show.
        var line = (string)Map("Selected()")[1]!;
        var shown = Scenes
            .Roots.SelectMany(root => root.GetComponentsInChildren<Text3D>())
            .Where(text => text.IsRunning && text.Text == line)
            .Select(text => Pointer.PixelBoxOf(View, text.Bounds))
            .ToList();
        // Aggregate without a start value throws on an empty list, so a missing line is reported
        // here first. Several texts may carry the line, and the box then encloses them all.
        Assert.NotEmpty(shown);
        return (
            shown.Select(box => box.Min).Aggregate(Vector2.Min),
            shown.Select(box => box.Max).Aggregate(Vector2.Max)
        );
    }
}
