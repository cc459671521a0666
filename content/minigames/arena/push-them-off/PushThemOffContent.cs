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
            [Pieces.Link] = Pieces.Bridge,
            [Pieces.End] = Pieces.EndGate,
            [Pieces.FallDown] = Pieces.BreakingTile,
            [Pieces.Rotate] = Pieces.Turntable,
            [Pieces.Ice] = Pieces.IceSheet,
            [Pieces.Tip] = Pieces.TipZone,
            [Pieces.Arrow] = Pieces.TipArrow,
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
    internal static EngineObject? AssetAt(string path, Func<int, LvList?> level, string texts)
    {
        if (path == DeriRovozEnter.RootPath)
            return RootTemplate.Build();
        if (path == TinyLang.GetAbPath(DeriRovozEnter.TextsFolder))
            return new TextAsset(texts);
        foreach (var (name, make) in Templates)
        {
            if (path == LoadManager.TemplatePath(name))
                return make();
        }
        for (int number = 1; number <= LevelCount + 1; number++)
        {
            if (path == LoadManager.LevelPath(number))
                return level(number) is { } file ? new TextAsset(file.ToJson()) : null;
        }
        return null;
    }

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
        output.Put(DeriRovozEnter.RootPath, RootTemplate.Build());
        foreach (var (name, make) in Templates)
            output.Put(LoadManager.TemplatePath(name), make());
        for (int number = 1; number <= LevelCount; number++)
            output.Put(LoadManager.LevelPath(number), new TextAsset(Level(number).ToJson()));
        output.Texts(DeriRovozEnter.TextsFolder);
    }
}
