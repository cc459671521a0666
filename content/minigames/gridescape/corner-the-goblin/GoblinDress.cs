using Krin.Content.ChaseBoard;
using RuDavivezadizud;

namespace Krin.Content.CornerTheGoblin;

/// <summary>Heroes after a goblin in a wood, a grandma with a glowing gourd, and guides for the new pieces.</summary>
public sealed class GoblinDress : ChaseDress
{
    private const int LooksOfTheGoblin = 2;

    private static readonly Dictionary<int, string> GuideTexts = new()
    {
        [1] = "Drag a hero one step a turn. Leave the goblin nowhere to go!",
        [4] = "The glowing grandma wanders about. The goblin may slip past her, the heroes may not.",
        [6] = "The goblin can hide in the box. Once it has left, the box stays shut for two turns.",
    };

    // A level opened on its own, not after the one that brought its pieces in, still says what they do; the box's
    // shut turns are a wall that a late level's win leans on.
    private const string GrandmaReminder = "The glowing grandma wanders: the goblin may pass her, heroes may not.";
    private const string BoxReminder =
        "The goblin can hide in the box; once it leaves, the box stays shut for two turns.";

    /// <summary>What the guide of a level says: its own text, else what its grandma and box do, else nothing.</summary>
    public static string? GuideText(int level)
    {
        if (GuideTexts.TryGetValue(level, out string? text))
            return text;
        if (level < 1 || level > ChaseLevels.Recipes.Count)
            return null;
        var recipe = ChaseLevels.Recipes[level - 1];
        string[] reminders =
        [
            .. recipe.HasGrandma ? [GrandmaReminder] : Array.Empty<string>(),
            .. recipe.HasBox ? [BoxReminder] : Array.Empty<string>(),
        ];
        return reminders.Length == 0 ? null : string.Join(" ", reminders);
    }

    public override string Tips =>
        "Drag a hero to a glowing point. The goblin runs for the nearest way out: block them all!";

    private const string Lure =
        "The goblin runs for the nearest way out: let it run, then block the way ahead of it and close in behind.";

    /// <summary>
    /// Where the heroes are fewer than the ways out, blocking them all cannot win: the goblin's run is foreseen
    /// instead, and it is shut in where it goes.
    /// </summary>
    public override string TipsOf(int level) =>
        level >= 1 && level <= ChaseLevels.Recipes.Count && TooFewHeroes(ChaseLevels.Recipes[level - 1]) ? Lure : Tips;

    private static bool TooFewHeroes(BoardRecipe recipe) => recipe.Police < recipe.Exits;

    public override string FailText => "The goblin got away!";

    public override string CorneringTips =>
        "All ways out are blocked: now close in until the goblin has nowhere to step.";

    public override string StuckTips =>
        "All ways out are blocked, but no sure catch is in sight: close in with care, or tap the orange arrow to start again.";

    public override string NoWayLeftTips =>
        "From here the goblin can no longer be cornered: tap the orange arrow to start again.";
    public override Sprite Backdrop => Art.Backdrop(Palette.Leaf.Lighter(0.2f), Palette.Pine);
    public override Sprite Thief => GoblinArt.Shadow;
    public override Sprite Caught => GoblinArt.Caught;

    public override global::ChaseBoard.GameManager NewGameManager() => new RuDavivezadizud.GameManager();

    public override global::ChaseBoard.PlayerController NewPolice() => new RuDavivezadizud.PlayerController();

    public override global::ChaseBoard.AIController NewAi() => new RuDavivezadizud.AIController();

    public override void DressPolice(Template piece, int index) =>
        piece.WithChildren(
            Ui.Group(
                "huluwa",
                Enumerable
                    .Range(0, RuDavivezadizud.GameManager.HeroLookCount)
                    .Select(look => Hidden(Ui.Picture($"{look}", GoblinArt.Hero(look)).Stretch()))
            )
        );

    public override void DressThief(Template piece) =>
        piece.WithChildren(
            Ui.Group(
                "yaojing",
                Enumerable
                    .Range(0, LooksOfTheGoblin)
                    .Select(look =>
                        Hidden(
                            Ui.Group(
                                $"{look}",
                                Ui.Picture("normal", GoblinArt.Goblin(look, beaten: false)).Stretch(),
                                Hidden(Ui.Picture("fail", GoblinArt.Goblin(look, beaten: true)).Stretch())
                            )
                        )
                    )
            )
        );

    public override void DressGrandma(Template piece)
    {
        var glow = Ui.Picture("effect_hulu", GoblinArt.Glow).Pin(Alignment.Centre, size: (150, 150));
        glow.Transform.SetAsFirstSibling();
        var bubble = Hidden(
            Ui.Group("biaoqing", Ui.Picture("0", GoblinArt.Bubble(0)), Hidden(Ui.Picture("1", GoblinArt.Bubble(1))))
                .Pin(Alignment.Top, (40, 30), (72, 64))
        );
        // A piece's children draw over its own picture, so the grandma is drawn again over her glow: under the glow
        // her face and white hair washed into one gold disc that read as someone else.
        var figure = Ui.Picture(GlowingFigure, Grandma).Stretch();
        piece.WithChildren(glow, figure, bubble);
        glow.Transform.SetAsFirstSibling();
    }

    /// <summary>The grandma's picture over her glow.</summary>
    public const string GlowingFigure = "figure";

    /// <summary>
    /// The pieces that a level's guide tells of, as the board shows them, so that the words on the card can be matched
    /// to the figures on the board: the grandma in her glow, the box.
    /// </summary>
    public IReadOnlyList<(string Name, Sprite Picture)> GuidePieces(int level)
    {
        if (level < 2 || level > ChaseLevels.Recipes.Count)
            return [];
        var recipe = ChaseLevels.Recipes[level - 1];
        return
        [
            .. recipe.HasGrandma ? [(GrandmaPicture, Grandma)] : Array.Empty<(string, Sprite)>(),
            .. recipe.HasBox ? [(BoxPicture, BoardArt.Box)] : Array.Empty<(string, Sprite)>(),
        ];
    }

    public const string GrandmaPicture = "Grandma";
    public const string BoxPicture = "Box";

    public override Template? Guide(int level, global::ChaseBoard.GameManager game)
    {
        if (GuideText(level) is not { } text)
            return null;
        var guide = level == 1 ? FirstGuide(text) : BlockingGuide(text, GuidePieces(level));
        guide.With(new Guids(), out var guids);
        if (level != 1)
            ((Template)guide.Transform.Find("Card/Go")!.Owner).Calling(guids, nameof(Guids.Click));
        ((RuDavivezadizud.GameManager)game).guid = guids;
        guide.SetActive(false);
        return guide;
    }

    // The first level's guide stays up beside the board and lets play go on.
    private static Template FirstGuide(string text) =>
        Ui.Group(
            "Guide",
            Ui.Box("Note", Palette.Ink.WithAlpha(0.7f))
                .Pin(Alignment.Top, (0, -250), (640, 110))
                .WithChildren(Ui.Text("Text", text, 30, Palette.White).Stretch(16))
        );

    private const float PieceSize = 110;
    private const float GlowSize = 150;
    private const float PieceGap = 160;
    private const float PiecesBelowTop = -130;

    private const float CardWidth = 600;
    private const float CardHeight = 460;

    /// <summary>A card with pictures is this much taller, so that four lines of words fit between them and the button.</summary>
    private const float CardHeightWithPieces = 640;
    private const float ButtonAboveBottom = 50;
    private const float ButtonHeight = 104;
    private const float TextWidth = 520;

    private static Template BlockingGuide(string text, IReadOnlyList<(string Name, Sprite Picture)> pieces) =>
        Ui.Group(
            "Guide",
            Ui.Veil("Veil"),
            Ui.Panel("Card")
                .Pin(Alignment.Centre, size: (CardWidth, pieces.Count > 0 ? CardHeightWithPieces : CardHeight))
                .WithChildren(
                    Ui.Title("Title", "Look out!", 52, Palette.Orange).Pin(Alignment.Top, (0, -50)),
                    Ui.Group("Pieces", PiecePictures(pieces)),
                    pieces.Count > 0
                        ? WordsUnderThePieces(text)
                        : Ui.Text("Text", text, 34).Pin(Alignment.Centre, (0, 20), (TextWidth, 200)),
                    Ui.Button("Go", "Got it!").Pin(Alignment.Bottom, (0, ButtonAboveBottom))
                )
        );

    // The words fill the band between the row of pictures, glow and all, and the top of the button.
    private static Template WordsUnderThePieces(string text)
    {
        float top = -PiecesBelowTop + GlowSize;
        float bottom = CardHeightWithPieces - ButtonAboveBottom - ButtonHeight;
        return Ui.Text("Text", text, 34).Pin(Alignment.Top, (0, -top), (TextWidth, bottom - top));
    }

    /// <summary>The pieces side by side under the title; the grandma in the glow that she wears on the board.</summary>
    private static IEnumerable<Template> PiecePictures(IReadOnlyList<(string Name, Sprite Picture)> pieces) =>
        pieces.Select(
            (piece, index) =>
            {
                Xy at = ((index - (pieces.Count - 1) / 2f) * PieceGap, PiecesBelowTop);
                if (piece.Name != GrandmaPicture)
                    return Ui.Picture(piece.Name, piece.Picture).Pin(Alignment.Top, at, PieceSize);
                return Ui.Picture(piece.Name, GoblinArt.Glow)
                    .Pin(Alignment.Top, at, GlowSize)
                    .WithChildren(Ui.Picture("Picture", piece.Picture).Pin(Alignment.Centre, size: PieceSize));
            }
        );

    private static Template Hidden(Template template)
    {
        template.SetActive(false);
        return template;
    }
}
