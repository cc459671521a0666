namespace ChaseBoard;

/// <summary>The panel's words, which each chase game's entry keeps.</summary>
public interface IChaseTexts
{
    string strLevel { get; }
    string strstr { get; }
}
