/*
 * Drives a bare MarbleChain on a straight track of 40 units, with no board or screen. A test
 * builds a chain from letters, shoots a ball in with Insert or lets time run with Step, then reads
 * the colours left and what the Matched and Fell events reported. Balls lie rear first, so the
 * last index is nearest the hole. Matching happens inside Insert, while rolling back, catching up
 * and falling need Step.
 */
namespace Krin.MiniGames.Marbles.Tests;

public class ChainTests
{
    private const float D = MarbleChain.Diameter;
    private static readonly Track Straight = new([new Vector2(0, 0), new Vector2(40, 0)]);

    /// <summary>A chain whose front ball stands at the given distance, colours given rear first as letters.</summary>
    private static MarbleChain Chain(string colours, float front = 10f, float speed = 0f)
    {
        // Ids count up from 1, so the 100 given to a shot ball stays clear of them in these short
        // chains.
        int id = 0;
        var chain = new MarbleChain(Straight, speed, colours.Select(letter => letter - 'a'), () => ++id);
        chain.Step(0);
        foreach (var marble in chain.Balls)
            marble.Distance += front;
        return chain;
    }

    private static string Colours(MarbleChain chain) =>
        string.Concat(chain.Balls.Select(marble => (char)('a' + marble.Colour)));

    /// <summary>
    /// The track runs along x, so a positive offset lies on the hole's side of the ball and a
    /// negative one on the rear side.
    /// </summary>
    private static Vector2 Beside(MarbleChain chain, int index, float ahead) =>
        chain.PositionOf(chain.Balls[index]) + new Vector2(ahead, 0.1f);

    [Theory]
    [InlineData("abba", 1, 0.1f, "aa")] // a third b after the first b
    [InlineData("abba", 2, -0.1f, "aa")] // a third b before the second b
    [InlineData("abca", 1, 0.1f, "abbca")]
    [InlineData("abca", 1, -0.1f, "abbca")]
    public void A_shot_goes_in_where_it_struck_and_three_of_a_colour_clear(
        string colours,
        int hit,
        float ahead,
        string left
    )
    {
        var chain = Chain(colours);
        var cleared = new List<int>();
        chain.Matched += (run, _) => cleared.Add(run.Count);
        chain.Insert(chain.Balls[hit], Beside(chain, hit, ahead), colour: 1, id: 100);
        Assert.Equal(left, Colours(chain));
        // Colour 1 is b: abba becomes abbba and loses three, while abca becomes abbca, longer than
        // before, so no match may be reported.
        Assert.Equal(left.Length < colours.Length ? [3] : [], cleared);
        for (int i = 1; i < chain.Balls.Count; i++)
            Assert.True(chain.Balls[i].Distance - chain.Balls[i - 1].Distance >= D - 1e-4f);
    }

    [Fact]
    public void A_gap_between_balls_of_one_colour_rolls_back_and_clears_them_as_a_combo()
    {
        var chain = Chain("caabbaac");
        var combos = new List<(int Count, int Combo)>();
        chain.Matched += (run, combo) => combos.Add((run.Count, combo));
        // This makes caabbbaac; the three b go as combo 1 and leave caa and aac apart. At speed 0
        // only the roll back can join the four a, which go as combo 2.
        chain.Insert(chain.Balls[3], Beside(chain, 3, 0.1f), colour: 1, id: 100);
        Assert.Equal("caa aac".Replace(" ", ""), Colours(chain));
        for (int frame = 0; frame < 120 && chain.Balls.Count > 2; frame++)
            chain.Step(1 / 60f);
        Assert.Equal([(3, 1), (4, 2)], combos);
        Assert.Equal("cc", Colours(chain));
    }

    [Fact]
    public void A_part_ahead_of_a_gap_of_two_colours_waits_for_the_rear_to_catch_up()
    {
        var chain = Chain("abbbbc", speed: 1f);
        chain.Insert(chain.Balls[1], Beside(chain, 1, -0.1f), colour: 1, id: 100);
        Assert.Equal("ac", Colours(chain));
        float front = chain.Balls[1].Distance;
        chain.Step(0.5f);
        // Exact equality holds because the front part must not be moved at all while the gap is
        // open.
        Assert.Equal(front, chain.Balls[1].Distance);
        for (int frame = 0; frame < 300; frame++)
            chain.Step(1 / 60f);
        Assert.Equal(D, chain.Balls[1].Distance - chain.Balls[0].Distance, 3);
        Assert.True(chain.Balls[1].Distance > front);
    }

    [Fact]
    public void Balls_that_reach_the_hole_fall_in_front_first()
    {
        var chain = Chain("abc", front: Straight.Length - 0.01f, speed: 1f);
        var fell = new List<int>();
        chain.Fell += marble => fell.Add(marble.Colour);
        for (int frame = 0; frame < 120; frame++)
            chain.Step(1 / 60f);
        // Colours are numbered from a = 0, so c, the front ball, is 2.
        Assert.Equal([2, 1, 0], fell);
        Assert.True(chain.IsCleared);
    }
}
