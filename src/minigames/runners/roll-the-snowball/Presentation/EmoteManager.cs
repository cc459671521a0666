using System.Collections.Immutable;

namespace VozaRezi;

/// <summary>A runner's emote bubble: a happy face for a contact won, a sorry one for a contact lost.</summary>
public sealed class EmoteManager
{
    public const float ShowTime = 3;
    public const float WinnerScale = 0.12f;
    public const float LoserScale = 0.14f;

    public static readonly ImmutableArray<string> EmoteString =
    [
        "Dimmed",
        "bewounded",
        "CallNames",
        "GetAngry",
        "Smile",
        "Guffaw",
        "PlayCool",
        "Wink",
    ];

    public int RangeNum;
    public float times;
    public bool EmoteBool;
    public float scale;

    private readonly Random random;

    public EmoteManager(Random random) => this.random = random;

    /// <summary>The animation state now playing, or none.</summary>
    public string? Playing => EmoteBool ? EmoteString[RangeNum] : null;

    /// <summary>Shows a face unless one is already up: 1 for the winner of a contact, 0 for the loser.</summary>
    public void SetEmote(int Knockdownbool)
    {
        if (EmoteBool)
            return;
        (times, EmoteBool) = (0, true);
        (RangeNum, scale) = Knockdownbool != 0 ? (random.Next(5, 8), WinnerScale) : (random.Next(0, 4), LoserScale);
    }

    public void FixedStep(float step)
    {
        if (!EmoteBool)
            return;
        if (times > ShowTime)
            (EmoteBool, times) = (false, 0);
        else
            times += step;
    }
}
