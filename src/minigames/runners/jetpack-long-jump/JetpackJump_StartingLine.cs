using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>The take-off line: the runner that enters its trigger starts its ground-time countdown and may grade perfect.</summary>
public sealed class JetpackJump_StartingLine : Component, ITriggerEnter
{
    /// <summary>The tag of the runner's collider.</summary>
    public const string RunnerTag = "tag1";

    public void OnTriggerEnter(Collider other)
    {
        if (other.Tag != RunnerTag)
            return;
        other.GetComponent<JetpackJump_Player>()?.Crossed();
    }
}
