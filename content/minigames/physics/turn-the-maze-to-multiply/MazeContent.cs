using System.Globalization;
using AzMultiMaze;
using Krin.Launching;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>What a maze game's content holds: its card, level table, game manager, mazes and, where loaded, effects.</summary>
public static class MazeContent
{
    /// <summary>Writes a maze game by its options and its own texts and levels; the card's picture is tinted for each game.</summary>
    public static void Write<TEnter>(ContentOutput output, MazeOptions options, MazeIdentity game)
        where TEnter : MazeEntry<TEnter>, new()
    {
        var card = GameCard.For<TEnter>(
            folder: options.Folder,
            group: "Physics",
            title: game.Title,
            howToPlay: game.HowToPlay,
            levels: game.Plans.Count
        );
        output.Card(card, CardPicture.Draw(game.Title, game.Tint));
        if (options.LabelTextId is not null)
            output.Texts(options.Folder);
        output.Put(Assets(options, game));
    }

    /// <summary>Every asset that the entry asks for by path: the table, the game manager, the mazes and the effects it loads.</summary>
    internal static IEnumerable<(string Path, EngineObject Asset)> Assets(MazeOptions options, MazeIdentity game)
    {
        yield return (options.TablePath, new TextAsset(Table(options, game.Plans)));
        yield return (options.ScreenPath, RootTemplate.Build(options, game.HowToPlay, Backdrop.All));
        var gateLabel = GateLabel();
        foreach (var plan in game.Plans)
            yield return (options.LevelPath(plan.Name), MazeTemplate.Build(plan, gateLabel));
        if (options.Effects != EffectSource.Loaded)
            yield break;
        yield return (options.EffectPath(MazeRotateCtrl.WinFxName), EffectLooks.Win());
        yield return (options.EffectPath(FillTrigger.ArrivalFxName), EffectLooks.Arrival());
        yield return (options.EffectPath(FillTrigger.FailFxName), EffectLooks.Fail());
    }

    /// <summary>The label that rises from a gate as it takes a ball.</summary>
    private static Template GateLabel()
    {
        var label = Ui.Sign("Fx", "", 0.4f, Palette.Red);
        label.With(new FunctionFx { functionTxt = label.RequireComponent<Text3D>(), movePosY = 1.2f });
        return label;
    }

    /// <summary>
    /// Names on the first line; the three lines after it are notes that the game skips. A game whose levels choose
    /// their background has a column for it.
    /// </summary>
    private static string Table(MazeOptions options, IReadOnlyList<MazePlan> plans)
    {
        var background = options.ChoosesBackground ? ",bg_mat" : "";
        var rows = plans.Index().Select(each => Row(each.Index + 1, each.Item, options.ChoosesBackground));
        return string.Join(
            "\n",
            [
                "#note,#kind,id,init_ball,required_ball,level_prefab" + background,
                "level,,id,balls made,balls needed,maze" + (options.ChoosesBackground ? ",background" : ""),
                "int,,int,int,int,string" + (options.ChoosesBackground ? ",string" : ""),
                ",,,,,",
                .. rows,
            ]
        );
    }

    private static string Row(int id, MazePlan plan, bool choosesBackground)
    {
        var row = string.Create(
            CultureInfo.InvariantCulture,
            $"{id},,{id},{plan.InitBall},{plan.RequiredBall},{plan.Name}"
        );
        return choosesBackground ? $"{row},{Backdrop.All[(id - 1) % Backdrop.All.Count].Name}" : row;
    }
}
