namespace LiveMoreLevel;

/// <summary>What a shot on the field asks of its level: whether play runs, the character, its hits' damage, the enemies and the sounds.</summary>
public interface IFieldLevel
{
    bool IsLogicRunning { get; }

    IReadOnlyList<Enemy> Enemies { get; }

    AudioManager? AudioController { get; }

    Player? GetPlayer();

    float GetCriticalDamage(float origin, Enemy enemy);
}
