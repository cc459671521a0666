/*
 * Feeds random recorded input lines with extreme coordinates to the engine and checks that each is
 * either refused as badly formed or leaves mouse and touches within the screen. A round makes its
 * lines from the two tables, then parses, feeds and steps them one after another, so input state
 * carries over and a move or an up may come without a down.
 */
namespace Krin.Engine.Tests;

/// <summary>Recorded input with coordinates that no screen can give: read or refused, and never off the screen.</summary>
public sealed class HostileInputTests : EngineTest
{
    /// <summary>
    /// 3e38 still fits a float while 1e39 is past its largest value; 1e-45 is about its smallest,
    /// and 2147483648 is one more than an int can hold.
    /// </summary>
    private static readonly string[] Coordinates =
    [
        "3e38",
        "-3e38",
        "1e39",
        "-1e39",
        "1e-45",
        "-0",
        "NaN",
        "Infinity",
        "-Infinity",
        "2147483648",
        "360",
        "-5",
        "1281",
    ];

    private static readonly string[] Actions = ["down", "move", "up"];

    [Fact]
    [Trait("Category", Fuzz.Category)]
    public void Far_off_coordinates_are_refused_or_kept_on_the_screen()
    {
        const int Quick = 400;
        const int LinesARound = 8;
        Fuzz.Run(
            Quick,
            random =>
                Enumerable
                    .Range(1, LinesARound)
                    .Select(frame =>
                        $"{frame} {Actions[random.Next(Actions.Length)]} "
                        + $"{Coordinates[random.Next(Coordinates.Length)]} {Coordinates[random.Next(Coordinates.Length)]}"
                    )
                    .ToArray(),
            lines =>
            {
                foreach (string text in lines)
                {
                    // A line that cannot be read is refused with the whole recording, as the command line does.
                    if (Record.Exception(() => InputScript.Parse([text])) is { } refused)
                    {
                        // Any other exception type fails the test, as a refusal must be a
                        // FormatException.
                        Assert.IsType<FormatException>(refused);
                        continue;
                    }
                    InputScript.Parse([text])[0].Feed(Input.Feed);
                    Step();
                    Assert.True(OnTheScreen(Input.MousePosition), $"the mouse at {Input.MousePosition}");
                    for (int i = 0; i < Input.TouchCount; i++)
                        Assert.True(
                            OnTheScreen(Input.GetTouch(i).Position),
                            $"a touch at {Input.GetTouch(i).Position}"
                        );
                }
            }
        );
    }

    /// <summary>
    /// Not-a-number fails these comparisons and so counts as off the screen; the edges themselves
    /// count as on it.
    /// </summary>
    private static bool OnTheScreen(Vector2 point) =>
        point.X is >= 0 and <= Screen.Width && point.Y is >= 0 and <= Screen.Height;
}
