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
        var layer = root.GetComponentInChildren<MainLayer>(includeInactive: true)!;
        layer.Join(hand, root.GetComponent<SoundManager>(), context: null);
        return (layer, hand);
    }

    /// <summary>A level's view, built as the content build builds it.</summary>
    public static Template View(int level, ArmLevel scene) => LevelScene.For(level, scene);

    /// <summary>Shows a level on the screen and starts its arm.</summary>
    public static void Open(MainLayer layer, int level, ArmLevel scene) =>
        layer.Init(level, scene, View(level, scene), [], 1, 1);
}
