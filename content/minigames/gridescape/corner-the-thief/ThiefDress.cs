using Krin.Content.ChaseBoard;

namespace Krin.Content.CornerTheThief;

/// <summary>The town of the police and the thief, whose tip tells the thief's way, and the grandma's and the box's where they first come.</summary>
public sealed class ThiefDress : ChaseDress
{
    public override string Tips =>
        "Drag a police officer to a glowing point. The thief runs for the nearest way out: block them all!";

    public override string TipsOf(int level) =>
        level == FirstLevelWith(recipe => recipe.HasBox)
            ? "The thief may hide in the box, and comes out on his next turn. Block every way out!"
        : level == FirstLevelWith(recipe => recipe.HasGrandma)
            ? "The grandma walks about: the thief may slip past her, the police may not."
        : Tips;

    private static int FirstLevelWith(Func<BoardRecipe, bool> has) =>
        ChaseLevels.Recipes.ToList().FindIndex(recipe => has(recipe)) + 1;
}
