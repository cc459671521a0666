using AZBallEscape;
using Krin.Content.TurnTheMazeToMultiply;

namespace Krin.Content.TurnTheMazeToEscape;

/// <summary>The escaping maze: its own mazes, which lean on doors, on backgrounds of their own, its effects carried.</summary>
public sealed class TurnTheMazeToEscapeContent : ContentSource
{
    public override void Build(ContentOutput output) =>
        MazeContent.Write<AZBallEscapeEnter>(output, AZBallEscapeEnter.Escape, MazeIdentity.Escape);
}
