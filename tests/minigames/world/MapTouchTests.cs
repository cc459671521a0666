using Krin.Engine.Rendering;
using Krin.Lua;
using Krin.Testing.Games;

namespace Krin.MiniGames.World.Tests;

/// <summary>The map opened as <c>--game world</c> does, worked with the pointer as a person works it.</summary>
public sealed class MapTouchTests : PlayTest
{
    private const string Game = ExploreTheMapEnter.Folder;

    /// <summary>A town that the map's first view shows.</summary>
    private const string Town = "Pelgate";

    public MapTouchTests() => StartPlaying(Game, 1);

    private static ScriptEnvironment Lua => Krin.Script.LuaEnvironment.LuaEnv!;

    private static object?[] Map(string call) => Lua.Run($"return require('{ExploreTheMapEnter.ScriptModule}').{call}");

    private static Camera View => Camera.Main!;

    /// <summary>Where a town's foot is, in the world, and how much larger than a rank-0 town it is drawn.</summary>
    private static (Vector3 Foot, float Scale) Find(string town)
    {
        var found = Lua.Run(
            $"for _, t in ipairs(require('world.layout').towns) do if t.name == '{town}' then return t.x, t.z, t.rank end end"
        );
        float rank = Convert.ToSingle(found[2]!);
        return (new Vector3(Convert.ToSingle(found[0]!), 0, Convert.ToSingle(found[1]!)), 1.4f + 0.3f * rank);
    }

    private static Vector2 PixelOf(Vector3 world) => Pointer.PixelOf(View, world);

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

        var now = PixelOf(foot);
        Assert.True(
            Vector2.Distance(now, to) < 12,
            $"The town's foot was dragged from {from} to {to} but stands at {now}."
        );
        Assert.Null(Map("Selected()")[0]);
    }

    [Fact]
    public void A_finger_that_lifts_where_no_move_was_seen_still_carries_the_land_there()
    {
        var (foot, _) = Find(Town);
        var from = PixelOf(foot);
        var to = from + new Vector2(120, -160);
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
        Pointer.Wait(40);

        var selected = Map("Selected()");
        Assert.Equal(Town, selected[0]);
        Assert.Matches(@"^Rank \d .* \d+ roads .* on the way$", (string)selected[1]!);
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(Vector2.Distance(PixelOf(foot), middle) < 200, $"The town stands at {PixelOf(foot)}.");

        Pointer.Tap(new Vector2(40, Screen.Height - 60));
        Pointer.Wait(2);
        Assert.Null(Map("Selected()")[0]);

        // The banner flies to the right of the castle, above its roofs.
        Pointer.Tap(PixelOf(foot + new Vector3(13, 17, -3) * scale));
        Pointer.Wait(2);
        Assert.Equal(Town, Map("Selected()")[0]);
    }
}
