/*
 * Passes named moves to the Animator, skipping a repeat of the last one unless the caller asks for
 * it again.
 */
namespace ZovoDeruzir;

/// <summary>Plays a unit's moves on the figure below it.</summary>
public sealed class UnitView : Component
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Shoot = "Shoot";
    public const string Die = "Die";
    public const string Cheer = "Cheer";

    [NotSaved]
    private string playing = "";

    public void Play(string move, bool again = false)
    {
        if (playing == move && !again)
            return;
        // Recorded even when no Animator is found, so a later plain repeat is still skipped.
        playing = move;
        GetComponentInChildren<Animator>()?.Play(move);
    }
}
