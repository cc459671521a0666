namespace RuviRuvezidu;

/// <summary>A component of which the latest made is the instance, until it is destroyed. It makes none itself.</summary>
public abstract class Singleton<T> : SoleComponent<T>
    where T : Singleton<T>;
