using Krin.Launching;

namespace Krin.Content.FitTheJellies;

/// <summary>The game's card, its utility template with the music, and its three lists of sixteen levels.</summary>
public sealed class FitTheJelliesContent : ContentSource
{
    public const string Folder = "fit-the-jellies";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RarovArorEnter>(
            folder: Folder,
            group: "Physics",
            title: "Fit the Jellies",
            howToPlay: LevelTemplate.HowToPlay,
            levels: RarovArorEnter.LevelCount
        );
        output.Card(card, Picture.Card);
        Assets.WriteTo(output);
    }

    /// <summary>The asset at a path of the game's, or nothing for another path.</summary>
    internal static Template? AssetAt(string path) => Assets.At(path) as Template;

    /// <summary>The util bundle with the music, and the level lists, each at the path of its first level.</summary>
    private static AssetListing Assets =>
        new AssetListing()
            .Named(RarovArorEnter.UtilPath, Util)
            .Numbered(
                1,
                RarovArorEnter.ListCount,
                list => RarovArorEnter.LevelListPath((list - 1) * RarovArorEnter.LevelsPerList + 1),
                List,
                named: true
            );

    private static Template Util() =>
        new Template("util").WithChildren(
            new Template(RarovArorEnter.MusicChild).With(new SoundSource { Clip = JellySounds.Music, Loop = true })
        );

    private static Template List(int number)
    {
        var levels = LevelPlan
            .All.Skip((number - 1) * RarovArorEnter.LevelsPerList)
            .Take(RarovArorEnter.LevelsPerList)
            .Select(plan => LevelTemplate.Make(plan, JellyTemplates.All));
        return new Template($"levellist{number}").With(new LevelList { levelList = [.. levels] });
    }
}
