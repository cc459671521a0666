/*
 * Turns a flight game's screen and level plans into output: a launcher card, then the game
 * template, then one template per level. The entry type given to Write selects the FlightKinds,
 * and that one instance makes the behaviours of both the game and its levels. Paths come from the
 * screen's options, so the two must be written with the same screen.
 */
using Krin.Launching;

namespace Krin.Content.Flight;

/// <summary>What a flight game writes: its card, its screen and its levels, each a bundle named by its path.</summary>
public static class FlightContent
{
    public const string Group = "Path drawing";

    /// <param name="card">Draws the launcher's picture over its sky: the game's balloon, rider and goal.</param>
    public static void Write<TEntry>(
        ContentOutput output,
        string folder,
        FlightScreen screen,
        LevelPlan[] levels,
        Action<Pen> card
    )
        where TEntry : IFlightGame, xq.IFGame
    {
        output.Card(
            GameCard.For<TEntry>(folder, Group, screen.Title, screen.HowToPlay, levels.Length),
            Picture(screen.Title, card)
        );
        var kinds = new FlightKinds(typeof(TEntry));
        output.Put(screen.Options.GamePath, Game(kinds, screen));
        // Level numbers start at 1 and the array at 0, so level 1 is built from levels[0]; an
        // empty array writes no levels.
        for (int level = 1; level <= levels.Length; level++)
            output.Put(screen.Options.LevelPath(level), Level(kinds, levels[level - 1], level));
    }

    private static Sprite Picture(string title, Action<Pen> draw) =>
        Art.Sprite(
            title,
            320,
            200,
            pen =>
            {
                // The sky has to go down first, since it fills the whole canvas and would cover
                // the caller's drawing.
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                draw(pen);
            }
        );

    public static Template Game(FlightKinds kinds, FlightScreen screen) =>
        new FlightGameTemplate(kinds, screen).Build();

    public static Template Level(FlightKinds kinds, LevelPlan plan, int number)
    {
        var hazards = new FlightHazards(kinds);
        // The guide stands at the plan's start, the same point as mStartPos. This one template is
        // both the behaviour's mGuideObj and a child of the level, so the reference points inside
        // the level's own tree.
        var guide = FlightHazards.Guide().At(plan.Start.X, plan.Start.Y, 0);
        var level = kinds.Make<FlightLevelBehaviour>();
        level.mStartPos = new Vector3(plan.Start.X, plan.Start.Y, 0);
        (level.mFaceType, level.mRoleType, level.mGuideObj) = (plan.Face, plan.Role, guide);
        return new Template($"Level{number}").With(level).WithChildren([guide, .. plan.Pieces.Select(hazards.Build)]);
    }
}
