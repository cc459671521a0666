namespace VozaRezi;

/// <summary>The finish line: the first runner to touch it decides the race.</summary>
public sealed class EndTriggerGameOver
{
    public bool isOver;

    /// <summary>True for the contact that decides the race; every later one is ignored.</summary>
    public bool Arrive()
    {
        if (isOver)
            return false;
        isOver = true;
        return true;
    }
}
