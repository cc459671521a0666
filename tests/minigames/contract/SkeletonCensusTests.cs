namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// A game that scripts/new-game.sh starts begins the way the census wants every game to be: it reaches no static and
/// keeps nothing class-wide, so that the first thing its author copies is not a fault that the census then counts.
/// </summary>
public sealed class SkeletonCensusTests
{
    /// <summary>The namespace of the skeleton's code before new-game.sh fills in the group's and the game's names.</summary>
    private const string SkeletonNamespace = "Krin.MiniGames.__Group__.__Name__";

    [Fact]
    public void A_game_that_the_skeleton_starts_reaches_no_static_and_keeps_nothing_class_wide()
    {
        var skeleton = typeof(SkeletonCensusTests)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == SkeletonNamespace)
            .ToList();
        Assert.NotEmpty(skeleton);
        var figures = StaticReaches.Count(skeleton);
        Assert.True(figures.Lines == 0 && figures.HeldFields.Count == 0, figures.Listed());
    }
}
