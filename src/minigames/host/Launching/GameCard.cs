using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Krin.Launching;

/// <summary>
/// What the launcher shows of a game and how it opens one. Every game's content writes its own, so that a game joins
/// the launcher and the command line without a list to edit.
/// </summary>
public sealed partial record GameCard
{
    /// <summary>The bundles that hold the cards, one a game, are named with this in front of the game's folder.</summary>
    public const string BundlePrefix = "cards/";

    /// <summary>The card's text asset within its bundle; the picture is the other asset.</summary>
    public const string CardAsset = "card";
    public const string PictureAsset = "picture";

    private static readonly JsonSerializerOptions Format = xq.JsonFormats.Fixed(new() { WriteIndented = true });

    /// <summary>The name of the game's folder, which --game takes.</summary>
    public required string Folder { get; init; }
    public required string Group { get; init; }
    public required string Title { get; init; }

    /// <summary>One line on how to play.</summary>
    public required string HowToPlay { get; init; }
    public required int Levels { get; init; }

    /// <summary>The entry's type, assembly-qualified: a class with a static Instance that is an <c>IFGame</c>.</summary>
    public required string Entry { get; init; }

    /// <summary>Where the launcher's list puts it: lower first.</summary>
    public int Order { get; init; }

    public string Bundle => BundlePrefix + Folder;

    /// <summary>A card for an entry of the given type; checks that the host can open it.</summary>
    /// <exception cref="ArgumentException">A field that the launcher could not use.</exception>
    public static GameCard For<TEntry>(string folder, string group, string title, string howToPlay, int levels)
        where TEntry : xq.IFGame
    {
        if (!FolderName().IsMatch(folder))
            throw new ArgumentException($"'{folder}' is no folder name: use lower-case letters, digits and '-'.");
        if (levels < 1)
            throw new ArgumentException($"{folder} must have a level at least, not {levels}.");
        foreach (var (name, text) in new[] { ("group", group), ("title", title), ("how to play", howToPlay) })
            if (string.IsNullOrWhiteSpace(text))
                throw new ArgumentException($"The card of {folder} needs its {name}.");
        if (InstanceOf(typeof(TEntry)) is null)
            throw new ArgumentException(
                $"{typeof(TEntry)} has no public static Instance of its own type, which the launcher opens."
            );
        return new GameCard
        {
            Folder = folder,
            Group = group,
            Title = title,
            HowToPlay = howToPlay,
            Levels = levels,
            Entry = $"{typeof(TEntry).FullName}, {typeof(TEntry).Assembly.GetName().Name}",
        };
    }

    public static GameCard Parse(string json) =>
        JsonSerializer.Deserialize<GameCard>(json, Format) ?? throw new JsonException("A game's card is empty.");

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    public bool HasLevel(int level) => level >= 1 && level <= Levels;

    /// <summary>The game's one entry object, made on first use.</summary>
    /// <exception cref="InvalidOperationException">The program lacks the entry's assembly.</exception>
    public xq.IFGame OpenEntry() =>
        Type.GetType(Entry) is { } type && InstanceOf(type) is { } instance
            ? (xq.IFGame)instance.GetValue(null)!
            : throw new InvalidOperationException($"The program has no entry '{Entry}' for {Folder}.");

    private static PropertyInfo? InstanceOf(Type type) =>
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            is { } property
        && property.PropertyType.IsAssignableTo(type)
        && type.IsAssignableTo(typeof(xq.IFGame))
            ? property
            : null;

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex FolderName();
}
