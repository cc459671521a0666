using Krin.Content.StretchTheArm;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>The game's screen stood up on its own, without the host, its hand as fast as the game makes it.</summary>
internal static class ThiefScreen
{
    public static (MainLayer Layer, HandControl Hand) Stand()
    {
        var root = StretchTheArmContent.Root().Instantiate();
        var hand = root.GetComponentInChildren<HandControl>()!;
        hand._speed = ThiefPuzzleEnter.ThiefPuzzleEnter.HandSpeed;
        return (root.GetComponentInChildren<MainLayer>(includeInactive: true)!, hand);
    }

    /// <summary>A level's end pictures, drawn as the content build draws them.</summary>
    public static Template Ends(int level, ArmLevel scene) => EndPictures.For(level, scene);
}
