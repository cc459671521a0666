namespace KobShuiGuanNew;

/// <summary>How the twin pipe games differ: where their levels lie, their light, and how they show the win and sound.</summary>
public sealed record PipeOptions
{
    /// <summary>The game's folder in the asset paths, as in "dezeverera/{folder}/prefab/level/3.prefab".</summary>
    public required string Folder { get; init; }

    /// <summary>The intensity given to the first light of every level copy.</summary>
    public required float LightIntensity { get; init; }

    /// <summary>The success panel shows with the "pop" sound; otherwise a second later, with "win".</summary>
    public bool ShowsPopAtOnce { get; init; }

    /// <summary>The beginner's hand is hidden as the win is reported.</summary>
    public bool HidesRookie { get; init; }

    /// <summary>Each sound plays at its own volume, varied a little; otherwise at the game's effect volume.</summary>
    public bool VariesVolume { get; init; }

    /// <summary>
    /// The flower opens by tweens of its bud, leaves and blossoms, one of its first two blossoms left out for the whole
    /// level; otherwise the bud and blossoms only shrink and grow.
    /// </summary>
    public bool TweensTheFlower { get; init; }

    public string LevelPath(int level) => $"dezeverera/{Folder}/prefab/level/{level}.prefab";

    public static PipeOptions New { get; } =
        new()
        {
            Folder = "kobshuiguannew",
            LightIntensity = 1.1f,
            HidesRookie = true,
        };
}
