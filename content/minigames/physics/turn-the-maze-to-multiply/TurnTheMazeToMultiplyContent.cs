using AzMultiMaze;

namespace Krin.Content.TurnTheMazeToMultiply;

/// <summary>The multiplying maze: effects loaded by path as they first show.</summary>
public sealed class TurnTheMazeToMultiplyContent : ContentSource
{
    public override void Build(ContentOutput output) =>
        MazeContent.Write<AzMultiMazeEnter>(output, MazeOptions.Multiply, MazeIdentity.Multiply);
}
