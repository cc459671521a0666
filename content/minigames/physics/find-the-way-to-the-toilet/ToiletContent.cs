using System.Globalization;
using System.Text;
using Krin.Launching;
using TinyStaticData;
using ZeviVezeza;

namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>The card, the level table, the texts, the game's screen and a board for every level.</summary>
public sealed class ToiletContent : ContentSource
{
    public const string Folder = "find-the-way-to-the-toilet";
    public const string HowToPlay = "Drag rooms to swap them, then press start: lead the walker to the toilet.";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZeviVezezaEnter>(
            folder: Folder,
            group: "Physics",
            title: "Find the Way to the Toilet",
            howToPlay: HowToPlay,
            levels: ToiletLevels.All.Count
        );
        output.Card(card, Looks.Card);
        output.Put(GameDefine.DATA_LEVEL, new TextAsset(LevelTable()));
        output.Put(TinyLang.GetAbPath(ZeviVezezaEnter.GameName), new TextAsset(Texts()));
        output.Bundle(GameDefine.PREFAB_GAME).Add("game", GameScreen.Build());
        foreach (var (index, level) in ToiletLevels.All.Index())
            output.Bundle(GameDefine.LevelPath(index + 1)).Add("level", BoardBuilder.Build(level));
    }

    /// <summary>The level table: the column names, three free lines, then a row a level.</summary>
    internal static string LevelTable()
    {
        var table = new StringBuilder("key,note,id,text\n#,#,int,string\n,,level,line\n,,,\n");
        foreach (var (index, level) in ToiletLevels.All.Index())
            table.Append(CultureInfo.InvariantCulture, $"level,{index + 1},{index + 1},\"{level.Line}\"\n");
        return table.ToString();
    }

    /// <summary>What the line below the board says while the walker paces to and fro with no way on.</summary>
    internal const string NoWayOn = "No way on from here. Drag a room to open one!";

    /// <summary>The language table: each level's line under the id that the screen asks for.</summary>
    internal static string Texts()
    {
        var texts = new StringBuilder("id,text\n");
        foreach (var (index, level) in ToiletLevels.All.Index())
        {
            // The language table has no quoting: a comma would cut the line short.
            if (level.Line.Contains(','))
                throw new InvalidOperationException($"The line of level {index + 1} holds a comma.");
            texts.Append(CultureInfo.InvariantCulture, $"{GameManager.DescriptionId(index + 1)},{level.Line}\n");
        }
        texts.Append(CultureInfo.InvariantCulture, $"{GameManager.NoWayOnId},{NoWayOn}\n");
        return texts.ToString();
    }
}
