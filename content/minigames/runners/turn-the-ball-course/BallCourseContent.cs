/*
 * Publishes the ball course: Build puts out the card, then every pair that Assets yields. The root
 * template, with its managers and screen, is one asset, and each level's course piece is another
 * under its own path. The card's level count and the loop over the pieces both use Courses.Count,
 * so a course added to that list extends both.
 */
using BallCourse;
using Krin.Launching;

namespace Krin.Content.TurnTheBallCourse;

/// <summary>The ball course: its card, its root template and the course piece of every level.</summary>
public sealed class BallCourseContent : ContentSource
{
    public const string Folder = "turn-the-ball-course";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<BallCourseEnter>(
            folder: Folder,
            group: "Runners",
            title: "Turn the Ball Course",
            howToPlay: "Drag sideways to turn the course so that a slot is under the hopping balls at every landing.",
            levels: Courses.Count
        );
        output.Card(card, Picture());
        output.Put(Assets());
    }

    /// <summary>Every asset under the path that the game loads it by.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (BallCourseEnter.RootPath, RootTemplate.Build());
        // This instance serves only to work out paths; the root template carries a LoadManager of
        // its own. Courses.Build names its piece with the same PieceName, so path and template
        // name stay in step.
        var loader = new LoadManager();
        for (int level = 1; level <= Courses.Count; level++)
            yield return (loader.PathOf(LoadManager.PieceName(level)), Courses.Build(level));
    }

    /// <summary>
    /// Each arm starts at the bar's middle, 90 + 14 / 2 = 97, and ends at its plate's y, at the
    /// plate's middle: 50 + 70 / 2 = 85 for the green one. Move a plate and its arm together.
    /// </summary>
    private static Sprite Picture() =>
        Art.Sprite(
            "TurnTheBallCourse",
            320,
            200,
            pen =>
                pen.Fill(new Brush(Palette.Sky, Palette.Cream))
                    .Box(20, 90, 280, 14, Palette.Slate, radius: 7)
                    .Box(50, 140, 70, 14, Palette.Green, radius: 4)
                    .Box(135, 120, 60, 14, Palette.Red, radius: 4)
                    .Box(210, 150, 70, 14, Palette.Teal, radius: 4)
                    .Line(5, Palette.Steel, (85, 97), (85, 140))
                    .Line(5, Palette.Steel, (165, 97), (165, 120))
                    .Line(5, Palette.Steel, (245, 97), (245, 150))
                    .Circle((85, 128), 11, Palette.Red)
                    .Circle((66, 130), 11, Palette.Red)
                    .Circle((104, 126), 11, Palette.Red)
        );
}
