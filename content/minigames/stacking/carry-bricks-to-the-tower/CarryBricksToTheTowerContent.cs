using Krin.Launching;
using ZodizIrira;

namespace Krin.Content.CarryBricksToTheTower;

/// <summary>The game's card, its one level template, its level table and its language table.</summary>
public sealed class CarryBricksToTheTowerContent : ContentSource
{
    public const string Folder = "carry-bricks-to-the-tower";

    /// <summary>
    /// A row a level, by position: the characters on the arena (the player among them), the bricks a rival passes
    /// over between two it keeps, and the rivals' health. More rivals, and tougher ones, as the levels go on; the first
    /// levels' rivals pass over more bricks, so the first arenas forgive a long look round. Below six characters no
    /// rival keeps every brick it meets: one that does outbuilds a player who stops after each trip, and the arrows of
    /// its tower then reach across the arena to the player's own. The rivals of the six-character levels keep every
    /// brick: there the player's tower stands near the middle, its archers rob the rivals that cross the arena, and
    /// slower rivals would leave a player who waits at home unharmed, and the level without an end.
    /// </summary>
    public const string LevelTable = """
        LevelNum,CharacterCount,EnemyBrickGetInterval,EnemyMaxHealth
        1,2,4,30
        2,2,3,40
        3,3,3,40
        4,3,3,50
        5,3,2,60
        6,4,3,60
        7,4,2,70
        8,4,2,80
        9,5,2,80
        10,5,2,90
        11,6,0,90
        12,6,0,100

        """;

    public const int Levels = 12;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZodizIriraEnter>(
            folder: Folder,
            group: "Stacking",
            title: "Carry Bricks to the Tower",
            howToPlay: Hud.HowToPlay,
            levels: Levels
        );
        output.Card(card, CardPicture.Build());
        output.Texts(ZodizIriraEnter.GameFolderName);
        output.Put(Assets());
    }

    /// <summary>What the entry asks for, by path: the level template and the level table.</summary>
    public static IEnumerable<(string Path, EngineObject Asset)> Assets()
    {
        yield return (GetABPath.GetPathByID(1), Arena.Root());
        yield return (GetABPath.GetCSVPath(), new TextAsset(LevelTable.ReplaceLineEndings("\n")));
    }
}
