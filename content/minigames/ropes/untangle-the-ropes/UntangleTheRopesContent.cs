using Krin.Launching;
using VodiveVirovaMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheRopes;

/// <summary>The card, the game's template and its levels, each made by shuffling a solved board under the simulation.</summary>
public sealed class UntangleTheRopesContent : ContentSource
{
    public const string Folder = "untangle-the-ropes";

    public static IReadOnlyList<Template> Hangers() =>
        [
            Pieces.Hanger(0, Wood, ropesMeetBar: true),
            Pieces.Hanger(1, Bark, ropesMeetBar: true),
            Pieces.Hanger(2, Slate, ropesMeetBar: true),
        ];

    /// <summary>The plain game's template, which alone holds the frame-rate keeper, on a child so that the board is not kept across scenes.</summary>
    public static Template Game()
    {
        var game = Board
            .Game("VodiveVirovaGame", UntangleVariant.Ropes.ReelSpeed, Hangers(), Board.HowToPlay)
            .WithChildren(new Template("GameManager").With(new GameManager()), Board.Table());
        game.GetComponentsInChildren<MenuMain>(includeInactive: true)[0].levelHints =
        [
            .. LevelRules.Hints(LevelPlans.Ropes, readFrom: LevelRules.TwoMoveTangle),
        ];
        game.GetComponentsInChildren<RopeLayers>(includeInactive: true)[0].madeOrders =
        [
            .. LevelPlans.Ropes.Select(plan => plan.LastMoved().ToList()),
        ];
        return game;
    }

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<VodiveVirovaEnter>(
            folder: Folder,
            group: "Ropes",
            title: "Untangle the Ropes",
            howToPlay: Board.HowToPlay,
            levels: LevelPlans.Ropes.Count
        );
        output.Card(card, CardPicture.Draw("Untangle the Ropes", Wood));
        var game = Game();
        Write(output, UntangleVariant.Ropes, game, new LevelMaker(game, UntangleVariant.Ropes), LevelPlans.Ropes);
    }

    /// <summary>What both untangle games write beside their cards: the template, the sounds and the levels.</summary>
    public static void Write(
        ContentOutput output,
        UntangleVariant variant,
        Template game,
        LevelMaker maker,
        IReadOnlyList<UntanglePlan> plans
    )
    {
        output.Bundle(variant.TemplatePath).Add(game);
        Sounds(output, variant);
        foreach (var (index, text) in maker.MakeAll(plans).Index())
            output.Put(variant.LevelPath(index + 1), new TextAsset(text));
    }

    /// <summary>The plug, the reel, the release and the bomb.</summary>
    private static void Sounds(ContentOutput output, UntangleVariant variant)
    {
        output.Put(variant.SoundPath("chainupdown3"), Krin.Content.Sounds.Click);
        output.Put(variant.SoundPath("chainfinish"), Krin.Content.Sounds.Whoosh);
        output.Put(variant.SoundPath("chainfinish2"), Krin.Content.Sounds.Win);
        output.Put(variant.SoundPath("fx_explosion_slime"), Krin.Content.Sounds.Explosion);
    }
}

/// <summary>The launcher's picture: coloured ropes crossing from a bar down to their slots, and the dolls where a game has them.</summary>
public static class CardPicture
{
    private static readonly (float X, Color Shirt)[] DollsAt = [(125, Blue), (195, Pink)];

    public static Sprite Draw(string name, Color bar, bool withDolls = false) =>
        Art.Sprite(
            name,
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(40, 150, 240, 16, Brush.Shaded(bar, 3), 6);
                foreach (
                    var (from, to, color) in new (float, float, Color)[]
                    {
                        (90, 230, Red),
                        (130, 110, Blue),
                        (170, 70, Yellow),
                        (210, 170, Green),
                    }
                )
                    pen.Line(9, color, (from, 150), (to, 40));
                foreach (var x in new float[] { 70, 110, 150, 190, 230 })
                    pen.Box(x - 16, 22, 32, 18, Brush.Shaded(Steel, 2), 4);
                if (withDolls)
                    foreach (var (x, shirt) in DollsAt)
                        Doll(pen, x, shirt);
            }
        );

    /// <summary>A doll hanging in the ropes: its shirt, and its head with a worried face.</summary>
    private static void Doll(Pen pen, float x, Color shirt)
    {
        pen.Box(x - 13, 92, 26, 34, Brush.Shaded(shirt, 3), 8);
        pen.Circle((x, 78), 15, Brush.Shaded(Palette.Skin, 2));
        pen.Face((x, 78), 22, isHappy: false);
    }
}
