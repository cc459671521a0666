namespace ChaseBoard;

/// <summary>How the chase games' entries differ.</summary>
public sealed record ChaseEntryOptions
{
    /// <summary>The board games': one template a level, which takes the earlier level's place once it stands.</summary>
    public static ChaseEntryOptions Board { get; } = new();

    /// <summary>What the level label shows before the number.</summary>
    public string LevelLabel { get; init; } = "Level: ";

    /// <summary>The frame rate that an opening asks for, if any.</summary>
    public int? FrameRate { get; init; }

    /// <summary>Whether the earlier level goes as the next is asked for, rather than once the next stands.</summary>
    public bool ClearsBeforeLoading { get; init; }

    /// <summary>What the result panel tells of an escape; none says nothing.</summary>
    public string? EscapeReason { get; init; }
}
