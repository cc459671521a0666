using Krin.Content.UntangleTheRopes;
using Krin.Launching;
using VodiveVirovaDollMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheDolls;

/// <summary>The card, the game's template with the doll hanger, the two dolls and the levels.</summary>
public sealed class UntangleTheDollsContent : ContentSource
{
    public const string Folder = "untangle-the-dolls";

    /// <summary>
    /// The ropes are counted a second after the last move, before a rope that the move uncrossed has come free, so the
    /// line asks for a move to spare.
    /// </summary>
    public const string HowToPlay =
        "Tap a plug to lift it, then tap an empty slot. Free the dolls' ropes so that they smile, with a move to spare.";

    /// <summary>
    /// On the bomb's level two ropes are crossed by two moves, and undone in the wrong order they wrap round each
    /// other: the line says why, so that a person can see it coming.
    /// </summary>
    public const string BombInOrder =
        "A bomb's number drops by 1 as its rope moves; at 0 it blows if still crossed. A plug carried past a rope lying over its own wraps round it.";

    public static Template Game()
    {
        var game = Board.Game(
            "VodiveVirovaGame",
            GameConfig.Variant.ReelSpeed,
            [Pieces.Hanger(0, Wood), Pieces.Hanger(1, Bark), Dolls.Hanger()],
            HowToPlay,
            new DollBinding()
        );
        game.GetComponentsInChildren<VodiveVirovaMiniGame.MenuMain>(includeInactive: true)[0].levelHints =
        [
            .. LevelHints(),
        ];
        return game;
    }

    /// <summary>
    /// The rules of the shared board, each where it first matters; the first level keeps the line on how to play,
    /// which already says that a doll smiles once its ropes cross no other.
    /// </summary>
    private static IEnumerable<string> LevelHints() =>
        LevelRules
            .Hints(DollPlans.All, HowToPlay)
            .Skip(1)
            .Prepend(HowToPlay)
            .Select(hint => hint == LevelRules.Bomb ? BombInOrder : hint);

    public static IReadOnlyDictionary<string, Template> DollTemplates() =>
        new Dictionary<string, Template> { [GameConfig.ManPath] = Dolls.Man(), [GameConfig.WomanPath] = Dolls.Woman() };

    public static LevelMaker Maker(Template game) =>
        new(game, GameConfig.Variant)
        {
            Hangers = new Dictionary<int, Vector3> { [Dolls.DollHanger] = Dolls.HangerAt },
            Templates = DollTemplates(),
            DollPadlockDrop = Dolls.PadlockDrop,
        };

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<VodiveVirovaDollEnter>(
            folder: Folder,
            group: "Ropes",
            title: "Untangle the Dolls",
            howToPlay: HowToPlay,
            levels: DollPlans.All.Count
        );
        output.Card(card, CardPicture.Draw("Untangle the Dolls", Slate, withDolls: true));
        var game = Game();
        foreach (var (path, doll) in DollTemplates())
            output.Bundle(path).Add(doll);
        UntangleTheRopesContent.Write(output, GameConfig.Variant, game, Maker(game), DollPlans.All);
    }
}

/// <summary>The doll game's levels: ropes in the dolls' hands from the first, on the plain bar on some.</summary>
public static class DollPlans
{
    private const int Dolls = GameConfig.DollHanger;

    public static IReadOnlyList<UntanglePlan> All { get; } =
    [
        new(2, 3, 1, 2) { Hanger = Dolls, Slack = 2 },
        new(2, 3, 2, 3)
        {
            Hanger = Dolls,
            Colored = true,
            Slack = 2,
        },
        new(2, 3, 2, 3) { Slack = 2 },
        new(3, 4, 2, 4) { Hanger = Dolls },
        new(3, 4, 3, 5) { Hanger = Dolls, Colored = true },
        new(2, 4, 2, 6) { Hanger = Dolls, Bomb = 1 },
        new(3, 5, 3, 17) { Lock = (0, 2) },
        // Four moves: of three, each shuffle leaves a rope uncrossed, free before the first move, or wraps the doll
        // ropes past what undoing its moves frees.
        new(4, 5, 4, 7) { Hanger = Dolls },
        new(4, 5, 4, 9) { Hanger = Dolls, Colored = true },
        // Two moves beyond the way undone: a doll board counts its ropes before the last move's ropes come free, so the
        // last move can never win, and with one spare a person who reads a way of their own round the padlock has none.
        new(3, 5, 4, 30)
        {
            Hanger = Dolls,
            Lock = (2, 1),
            Slack = 2,
        },
        new(3, 4, 3, 5) { Hanger = Dolls, Bomb = 2 },
        // Its tangle leaves the plugs out of order, so no single move frees the board, and no rope free before the first
        // move: the green plug stands uncrossed but in the plain slot beside its own. It is given move by move, as the
        // shuffles that carry a plug past another at each move wrap the doll ropes past what undoing their moves frees.
        new(4, 5, 4, 0)
        {
            Moves = [new(3, 3, 4), new(0, 0, 3), new(2, 2, 0), new(0, 3, 2)],
            Hanger = Dolls,
            Colored = true,
            Bomb = 2,
            Lock = (1, 0),
        },
    ];
}
