using System.Globalization;
using Krin.Launching;

namespace Krin.Content.Holes;

/// <summary>What both hole games write: the card, the backdrop model, the game template, the levels and the texts.</summary>
public static class HoleContent<TGame>
    where TGame : IHoleGame
{
    /// <summary>The seed of a level's field.</summary>
    public static int SeedOf(int level) => 1000 + level;

    public static void Write<TEntry>(ContentOutput output, HoleParts<TGame> parts, string folder)
        where TEntry : HoleEntry<TEntry, TGame>, new()
    {
        var options = TGame.Options;
        var card = GameCard.For<TEntry>(
            folder: folder,
            group: "Arena",
            title: parts.Title,
            howToPlay: HoleGameTemplate<TGame>.HowToPlay,
            levels: options.Rows.Count
        );
        output.Card(card, Picture(parts));
        Assets(parts).WriteTo(output);
        output.Texts(options.Folder);
    }

    /// <summary>What the game's loader gives for a path, as the package holds it; nothing for another path.</summary>
    public static EngineObject? AssetAt(HoleParts<TGame> parts, string path, string? texts = null)
    {
        if (path == TinyStaticData.TinyLang.GetAbPath(TGame.Options.Folder))
            return texts is null ? null : new TextAsset(texts);
        return Assets(parts).At(path);
    }

    /// <summary>The backdrop model where the game has one, the game template and each level's field.</summary>
    private static AssetListing Assets(HoleParts<TGame> parts)
    {
        var options = TGame.Options;
        var listing = new AssetListing();
        if (options.ModelPath is { } model)
            listing.Add(model, () => new Template("beijing"));
        return listing
            .Add(options.GamePath, () => HoleGameTemplate<TGame>.Make(parts))
            .Each(
                options.Rows,
                row => options.LevelPath(row.nLevelID),
                row => HoleLevelTemplate<TGame>.Make(parts, row, SeedOf(row.nLevelID))
            );
    }

    /// <summary>The launcher's picture: a hole in the grass, weapons around it and the boss beyond.</summary>
    private static Sprite Picture(HoleParts<TGame> parts) =>
        Art.Sprite(
            parts.Title.ToString(CultureInfo.InvariantCulture),
            320,
            200,
            pen =>
            {
                var theme = parts.Themes[0];
                pen.Fill(new Brush(theme.Ground.Lighter(0.15f), theme.Ground.Darker(0.1f)));
                pen.Oval((160, 130), (70, 34), Brush.Shaded(Palette.Ink, 3));
                pen.Oval((160, 128), (54, 24), Palette.Ink.Lighter(0.1f));
                foreach (
                    var (kind, x, y) in new (int, float, float)[]
                    {
                        (4, 60, 150),
                        (5, 260, 160),
                        (7, 230, 100),
                        (0, 90, 90),
                    }
                )
                    pen.Circle((x, y), 14 + kind, Brush.Shaded(HoleHudTemplate<TGame>.KindColour(kind), 3));
                pen.Circle((160, 40), 28, Brush.Shaded(theme.Boss, 3));
                pen.Face((160, 40), 40, isHappy: false);
            }
        );
}
