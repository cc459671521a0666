using AzMultiMaze;

namespace AZBallEscape;

/// <summary>
/// Turn the maze to escape: the multiplying maze with a background chosen by each level, a camera fitted to tall
/// screens, its effects carried by its templates and its win shown in the level view.
/// </summary>
public sealed class AZBallEscapeEnter : MazeEntry<AZBallEscapeEnter>
{
    /// <summary>The level label of the language table, with {0} for the level.</summary>
    public const int LabelText = 32105001;

    public static MazeOptions Escape { get; } =
        new()
        {
            Folder = "turn-the-maze-to-escape",
            AssetFolder = "dezeverera/azballescape",
            Effects = EffectSource.Templates,
            LabelTextId = LabelText,
            ChoosesBackground = true,
            FitsCamera = true,
            WinShowsInView = true,
        };

    public override MazeOptions Options => Escape;
}
