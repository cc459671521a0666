namespace RurodadavErida;

/// <summary>A level's win animation.</summary>
public interface IBehavior
{
    void GameCompleted();

    void StopAni();
}
