using xq;

namespace VodiveVirovaMiniGame;

/// <summary>A scene component that is its class's instance from the moment it is made, until a later one takes the place or it goes.</summary>
public abstract class TesskSingleton<T> : Component
    where T : TesskSingleton<T>
{
    public static T? instance => SoleInstance<T>.Current;

    protected override void OnCreate() => SoleInstance<T>.Claim((T)this, SingletonOptions.Latest);

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, SingletonOptions.Latest);
}

/// <summary>
/// The first component of its class stays, on a root object for the whole program; a later one takes its own object
/// away with it.
/// </summary>
public abstract class DontDestroyOnLoadSingleton<T> : Component
    where T : DontDestroyOnLoadSingleton<T>
{
    public static T? instance => SoleInstance<T>.Current;

    protected override void OnCreate()
    {
        if (!SoleInstance<T>.Claim((T)this, SingletonOptions.First))
        {
            Owner.Destroy();
            return;
        }
        if (Transform.Parent is null)
            Owner.KeepAcrossScenes();
    }

    protected override void OnDestroy() => SoleInstance<T>.Release((T)this, SingletonOptions.First);
}

/// <summary>A settings asset: the built-in resource named after its class, read once, or the class's defaults.</summary>
public abstract class ScriptableSingleton<T> : Asset
    where T : ScriptableSingleton<T>, new()
{
    public static T instance => SoleObject<T>.Ask(() => BuiltInResources.Load<T>(typeof(T).Name) ?? new T());
}

/// <summary>The game's built-in settings.</summary>
public sealed class GameSettings : ScriptableSingleton<GameSettings>
{
    public string _gameID = "";
    public bool _isVibrate = true;
    public bool _isDebug;

    public static string gameID => instance._gameID;

    /// <summary>Whether haptics start on, before the player has chosen.</summary>
    public static bool isVibrate => instance._isVibrate;

    public static bool isDebug => instance._isDebug;
}

public static class TesskDebug
{
    public static bool isDebug => GameSettings.isDebug;
}

/// <summary>
/// Names the frame rate the plain board is made for, which its entry lays over the host's, and holds the end-of-frame
/// wait that the plug moves share.
/// </summary>
public sealed class GameManager : DontDestroyOnLoadSingleton<GameManager>
{
    public const int FrameRate = 60;

    public static Wait waitForEndOfFrame { get; } = Wait.EndOfFrame;
}
