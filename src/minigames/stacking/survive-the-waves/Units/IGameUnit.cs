namespace LiveMoreLevel;

/// <summary>What the level's frame loop steps.</summary>
public interface IGameUnit
{
    void LogicUpdate(float dt);
}

/// <summary>A timed change on an enemy; nothing in the game adds one yet.</summary>
public class Buff
{
    public float lastTime;
    public float curTime;

    public virtual void LogicUpdate(float dt) => curTime += dt;

    public virtual void ResetState(float time) { }
}
