using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>What the runner does next.</summary>
public enum JetpackJump_EplayerState
{
    Default = 0,
    Idle = 1,
    OneJump = 2,
    TwoJump = 3,
    Jet = 4,
    Roll = 5,
    End = 6,
}
