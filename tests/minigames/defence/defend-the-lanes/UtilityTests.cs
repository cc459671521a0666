/*
 * Checks the edge cases of small static helpers: Bezier point lists, text splitting, guarded
 * delegate calls, enum counting and parsing, and lists keyed by index. The tests call the helpers
 * directly with literal inputs and share no state, so they need no scene and can run in any order.
 */
using DezeveRera.Kits;
using DezeveRera.ZovoDeruzir.Utilities;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class UtilityTests
{
    [Fact]
    public void A_curve_list_leaves_out_its_start_and_ends_at_its_end()
    {
        Vector3 a = Vector3.Zero,
            c = new(1, 2, 0),
            b = new(2, 0, 0);
        // One segment yields only the end point because the start is left out; with 20 segments
        // the first entry is the curve at 1/20 = 0.05.
        Assert.Equal([b], BezierUtils.GetCubicBeizerList(a, c, b, 1));
        var twenty = BezierUtils.GetCubicBeizerList(a, c, b, 20);
        Assert.Equal(BezierUtils.CalculateCubicBezierPoint(0.05f, a, c, b), twenty[0]);
        Assert.Equal(b, twenty[^1]);
        Assert.Empty(BezierUtils.GetLineBeizerList(a, b, 0));
    }

    [Theory]
    [InlineData("a||b|", "|", new[] { "a", "", "b", "" })]
    [InlineData("a-b--c", "--", new[] { "a-b", "c" })]
    public void A_text_splits_at_its_whole_separator_keeping_empty_parts(
        string text,
        string separator,
        string[] parts
    ) => Assert.Equal(parts, StringUtil.Split(text, separator));

    [Fact]
    public void A_safe_call_does_nothing_without_an_action_and_hands_a_failure_to_its_handler()
    {
        // The list must end with one entry, "broke": the null action adds nothing, and the
        // throwing one reaches the handler instead of the test.
        var failures = new List<Exception>();
        ((Action?)null).SafeInvoke(failures.Add);
        ((Action<int>?)(_ => throw new InvalidOperationException("broke"))).SafeInvoke(1, failures.Add);
        int sum = 0;
        ((Action<int, int>?)((x, y) => sum = x + y)).SafeInvoke(2, 3);

        Assert.Equal(5, sum);
        Assert.Equal("broke", Assert.Single(failures).Message);
    }

    [Fact]
    public void Enumerations_are_counted_once_and_only_defined_values_parse()
    {
        Assert.Equal(4, EnumUtils.GetCount<EnemyType>());
        // Asked a second time so that a repeated count must agree with the first; a type that is
        // no enum counts as 0.
        Assert.Equal(4, EnumUtils.GetCount<EnemyType>());
        Assert.Equal(0, EnumUtils.GetCount<string>());
        Assert.Equal(EnemyType.Bomber, EnumUtils.Parse<EnemyType>(3));
        Assert.True(EnumUtils.TryParse<EnemyType>("Advance", out var named) && named == EnemyType.Advance);
        // A plain cast or the standard parser would accept an undefined 9; here it is refused and
        // the out value falls back to None.
        Assert.False(EnumUtils.TryParse<EnemyType>(9, out var missing));
        Assert.Equal(EnemyType.None, missing);
        Assert.False(EnumUtils.TryParse<EnemyType>("Giant", out _));
    }

    [Fact]
    public void Lists_are_keyed_by_their_place()
    {
        // The empty second list still gets its key, so the keys are 0 and 1.
        var combined = DicUtil.CombinePosDic([new List<Vector3> { Vector3.One }, []]);
        Assert.Equal([0, 1], combined.Keys);
        Assert.Equal(Vector3.One, Assert.Single(combined[0]));
    }
}
