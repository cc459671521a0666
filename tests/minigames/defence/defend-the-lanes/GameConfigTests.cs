/*
 * Checks the readers of configuration text and the table of named objects without starting a
 * level. Failures differ by reader: a bad point returns false, a bad list item throws and is
 * logged, and an unknown place gives null.
 */
using Krin.Testing;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class GameConfigTests : EngineTest
{
    [Theory]
    [InlineData("(1, 2.5, -3)", true)]
    [InlineData("{\"x\":1,\"y\":2.5,\"z\":-3}\r\n", true)]
    [InlineData("(1, 2)", false)]
    [InlineData("{\"x\":1,\"y\":two,\"z\":-3}", false)]
    public void A_point_is_read_from_a_triple_or_from_its_named_axes(string text, bool read)
    {
        Assert.Equal(read, GameConfig.TryParseVector3(text, out var point));
        // A failed read leaves the point at zero, even when some of its axes were readable.
        Assert.Equal(read ? new Vector3(1, 2.5f, -3) : default, point);
    }

    [Fact]
    public void Numbers_come_with_their_defaults_and_a_point_is_kept_once_read()
    {
        var config = new GameConfig();
        Assert.Equal(88, config.GetValue(GameParam.CameraMenuZoom));
        Assert.Equal(5, config.GetValue(GameParam.EnemySpeed));

        config.ParamsMap[GameParam.Speed] = "(0, 1, 0)";
        Assert.Equal(Vector3.UnitY, config.GetV3Value(GameParam.Speed));
        // The first read replaces the text in the map with the parsed vector.
        Assert.IsType<Vector3>(config.ParamsMap[GameParam.Speed]);

        config.ParamsMap.Remove(GameParam.CoinRadius);
        Assert.Contains(
            "CoinRadius",
            Assert.Throws<KeyNotFoundException>(() => config.GetValue(GameParam.CoinRadius)).Message
        );
    }

    [Fact]
    public void A_list_text_splits_at_bars_and_an_item_that_is_no_number_fails_it()
    {
        // The carriage return is dropped, and the closing bar still yields a last, empty item.
        Assert.Equal(["a", "b", ""], ConfigMgr.ParseStrList("a\r|b|"));
        Assert.Equal([3, 4], ConfigMgr.ParseIntList("3|4"));
        Assert.Throws<FormatException>(() => ConfigMgr.ParseIntList("3|x"));
        Assert.Contains(Logged, entry => entry.Message == "error data:x");
    }

    [Fact]
    public void Named_objects_are_found_by_name_or_place_and_gone_ones_are_cleared_with_their_names()
    {
        var kept = new Material();
        var refers = new RefersSO { names = ["gone", "kept"], monos = [null, kept] };
        Assert.Same(kept, refers.Get("kept"));
        // Places count from one: 2 is the second entry, and 3 lies past the end.
        Assert.Same(kept, refers.Get(2));
        Assert.Null(refers.Get(3));

        refers.ClearEmpty();
        Assert.Equal(["kept"], refers.names);
        Assert.Single(refers.monos);

        // A name without an object makes the lists two and one long, which the clearing reports in
        // the log.
        refers.names.Add("lonely");
        refers.ClearEmpty();
        Assert.Contains(Logged, entry => entry.Message == "not same count!");
    }
}
