using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>The take-off line: the runner that crosses it starts its ground-time countdown and may grade perfect.</summary>
public sealed class JetpackJump_StartingLine : Component
{
    private bool isPassed;

    protected override void OnFrame()
    {
        if (isPassed || JetpackJump_Player.Instance is not { } runner)
            return;
        // The runner runs towards smaller x.
        if (runner.Transform.Position.X > Transform.Position.X)
            return;
        isPassed = true;
        runner.Crossed();
    }
}
