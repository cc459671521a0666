using DeriRovoz;
using Krin.Launching;
using TinyStaticData;

namespace Krin.Content.PushThemOff;

/// <summary>The game's card, its root, the template of every piece that a level names, the levels and the texts.</summary>
public sealed class PushThemOffContent : ContentSource
{
    public const string Folder = "push-them-off";

    public static int LevelCount => Levels.All.Count;

    /// <summary>The templates that level files name, by name.</summary>
    internal static IReadOnlyDictionary<string, Func<Template>> Templates { get; } =
        new Dictionary<string, Func<Template>>
        {
            ["Player"] = Men.Player,
            [LevelEnter.AIName] = Men.Enemy,
            [Pieces.Plane] = Pieces.Platform,
            [Pieces.Strip] = Pieces.GateStrip,
            [Pieces.Link] = Pieces.Bridge,
            [Pieces.End] = Pieces.EndGate,
            [Pieces.FallDown] = Pieces.BreakingTile,
            [Pieces.Rotate] = Pieces.Turntable,
            [Pieces.Ice] = Pieces.IceSheet,
            [Pieces.Tip] = Pieces.TipZone,
            [Pieces.Arrow] = Pieces.TipArrow,
            [Pieces.Way] = Pieces.GateDeck,
            [Traps.Boom] = Traps.Bomb,
            [Traps.Boxing] = Traps.GloveTrap,
            [Traps.Wide] = Traps.WidePickup,
            [Traps.Long] = Traps.LongPickup,
            [Traps.Craze] = Traps.CrazePickup,
            [Traps.Toxic] = Traps.ToxicPickup,
            [Traps.SpeedUp] = Traps.SpeedPickup,
        };

    /// <summary>The HUD alone, as the root carries it.</summary>
    internal static Template HudScreen() => PushThemOff.Hud.Build();

    /// <summary>The level file of a level, the first numbered 1.</summary>
    public static LvList Level(int number) => Levels.All[number - 1];

    /// <summary>What the entry asks for by path, with the levels given in place of the game's own; nothing for another path.</summary>
    internal static EngineObject? AssetAt(string path, Func<int, LvList> level, string texts) =>
        path == TinyLang.GetAbPath(DeriRovozEnter.TextsFolder) ? new TextAsset(texts) : Assets(level).At(path);

    /// <summary>The root, the template of each piece that level files name, and each level's file.</summary>
    private static AssetListing Assets(Func<int, LvList> level) =>
        new AssetListing()
            .Add(DeriRovozEnter.RootPath, RootTemplate.Build)
            .Each(Templates, piece => LoadManager.TemplatePath(piece.Key), piece => piece.Value())
            .Numbered(1, LevelCount, LoadManager.LevelPath, number => new TextAsset(level(number).ToJson()));

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<DeriRovozEnter>(
            folder: Folder,
            group: "Arena",
            title: "Push Them Off",
            howToPlay: Hud.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, CardPicture.Sprite);
        Assets(Level).WriteTo(output);
        output.Texts(DeriRovozEnter.TextsFolder);
    }
}
