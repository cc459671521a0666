namespace ZudaVevoze;

/// <summary>Where a level stands.</summary>
public enum GameState
{
    Loading = 0,
    Playing = 1,

    /// <summary>The result is shown.</summary>
    Resaulting = 2,
}

/// <summary>The scenery of a level.</summary>
public enum GameStyle
{
    Desert = 0,
    Glass = 1,
    GreenTree = 2,
    Ice = 3,
    Mountain = 4,
    WitheredTree = 5,
}
