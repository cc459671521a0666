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
                {
                    Man(pen, 125);
                    Woman(pen, 195);
                }
            }
        );

    private const float HeadY = 78;
    private const float HeadRadius = 15;

    /// <summary>The man, in blue, with short brown hair swept across the top of his head.</summary>
    private static void Man(Pen pen, float x)
    {
        Shirt(pen, x, Blue);
        Head(pen, x);
        pen.Path(
            $"M{x - 15.5f} 76 A15.5 15.5 0 0 1 {x + 15.5f} 76 Q{x + 8} 65 {x - 2} 67.5 Q{x - 10} 68 {x - 15.5f} 76 Z",
            Brush.Shaded(Bark, 1.5f)
        );
        pen.Face((x, HeadY), 22, isHappy: false);
    }

    /// <summary>
    /// The woman, in pink, with long near-black hair that falls behind her head onto her shoulders, a fringe over her
    /// brow, and red lips, as she hangs in the game.
    /// </summary>
    private static void Woman(Pen pen, float x)
    {
        var hair = Brush.Shaded(Ink.Lighter(0.15f), 1.5f);
        pen.Box(x - 19, 63, 38, 43, hair, 14);
        Shirt(pen, x, Pink);
        Head(pen, x);
        pen.Path($"M{x - 16} 79 A16 16 0 0 1 {x + 16} 79 Q{x + 10} 66 {x + 1} 67 Q{x - 9} 66 {x - 16} 79 Z", hair);
        pen.Face((x, HeadY), 22, isHappy: false, lips: Red.Darker(0.1f));
    }

    private static void Shirt(Pen pen, float x, Color shirt) => pen.Box(x - 13, 92, 26, 34, Brush.Shaded(shirt, 3), 8);

    private static void Head(Pen pen, float x) => pen.Circle((x, HeadY), HeadRadius, Brush.Shaded(Palette.Skin, 2));
}
