using Krin.Launching;

namespace Krin.Content.Flight;

/// <summary>What a flight game writes: its card, its screen and its levels, each a bundle named by its path.</summary>
public static class FlightContent
{
    public const string Group = "Path drawing";

    public static void Write<TEntry>(
        ContentOutput output,
        string folder,
        FlightScreen screen,
        LevelPlan[] levels,
        Sprite card
    )
        where TEntry : IFlightGame, xq.IFGame
    {
        output.Card(GameCard.For<TEntry>(folder, Group, screen.Title, screen.HowToPlay, levels.Length), card);
        var kinds = new FlightKinds(typeof(TEntry));
        output.Put(screen.Options.GamePath, Game(kinds, screen));
        for (int level = 1; level <= levels.Length; level++)
            output.Put(screen.Options.LevelPath(level), Level(kinds, levels[level - 1], level));
    }

    public static Template Game(FlightKinds kinds, FlightScreen screen) =>
        new FlightGameTemplate(kinds, screen).Build();

    public static Template Level(FlightKinds kinds, LevelPlan plan, int number)
    {
        var hazards = new FlightHazards(kinds);
        var guide = FlightHazards.Guide().At(plan.Start.X, plan.Start.Y, 0);
        var level = kinds.Make<FlightLevelBehaviour>();
        level.mStartPos = new Vector3(plan.Start.X, plan.Start.Y, 0);
        (level.mFaceType, level.mRoleType, level.mGuideObj) = (plan.Face, plan.Role, guide);
        return new Template($"Level{number}").With(level).WithChildren([guide, .. plan.Pieces.Select(hazards.Build)]);
    }
}
