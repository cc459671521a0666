using Krin.Content.ChaseBoard;

namespace Krin.Content.CornerTheThief;

/// <summary>
/// The town of the police and the thief, whose tip tells the thief's way, the grandma's and the box's where they first
/// come, and on a later level what they do still, for a player who opened that level first. From the first level with
/// fewer officers than ways out, where blocking them all cannot be done, it tells how he is cornered instead: his run
/// for the nearest way out is foreseen, so he is let run and shut in where he goes.
/// </summary>
public sealed class ThiefDress : ChaseDress
{
    private const string Lure = "The thief runs for the nearest way out: let him run, block ahead, close in behind.";

    public override string Tips =>
        "Drag a police officer to a glowing point. The thief runs for the nearest way out: block them all!";

    public override string TipsOf(int level)
    {
        if (level < 1 || level > ChaseLevels.Recipes.Count)
            return Tips;
        if (level == FirstLevelWith(recipe => recipe.HasBox))
            return "The thief may hide in the box, and comes out on his next turn. Block every way out!";
        if (level == FirstLevelWith(recipe => recipe.HasGrandma))
            return "The grandma walks about at random: the thief may slip past her, the police may not.";
        var recipe = ChaseLevels.Recipes[level - 1];
        if (TooFewPolice(recipe))
            return Lure + Reminder(recipe);
        return recipe switch
        {
            { HasGrandma: true, HasBox: true } =>
                "The thief runs for the nearest way out; he may slip past the grandma or hide in the box.",
            { HasGrandma: true } =>
                "The thief runs for the nearest way out, and may slip past the grandma: the police may not.",
            { HasBox: true } => "The thief runs for the nearest way out, and may hide in the box until his next turn.",
            _ => Tips,
        };
    }

    /// <summary>Whether the officers cannot stand on every way out at once.</summary>
    private static bool TooFewPolice(BoardRecipe recipe) => recipe.Police < recipe.Exits;

    private static string Reminder(BoardRecipe recipe) =>
        recipe switch
        {
            { HasGrandma: true, HasBox: true } => " He may pass the grandma or hide in the box.",
            { HasGrandma: true } => " He may pass the grandma, who walks at random.",
            { HasBox: true } => " He may hide in the box.",
            _ => "",
        };

    private static int FirstLevelWith(Func<BoardRecipe, bool> has) =>
        ChaseLevels.Recipes.ToList().FindIndex(recipe => has(recipe)) + 1;
}
