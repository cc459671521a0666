namespace RuviRuvezidu;

/// <summary>The events of a match.</summary>
public enum EventType
{
    Event1 = 0,
    GameOver = 1,
    GameStart = 2,
    ChaseBall = 3,
    TimeScaleUpdate = 4,
}

public delegate void CallBack();

public delegate void CallBack<T>(T arg);
