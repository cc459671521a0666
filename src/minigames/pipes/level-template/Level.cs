namespace Krin.MiniGames.Pipes;

/// <summary>The level that is running now, whatever its game's class, where the managers of the level are added.</summary>
public abstract class LevelBase : Component
{
    public const string LevelEnd = "LevelEnd";

    /// <summary>The frame rate that the entries of the level's games play under.</summary>
    public const int PlayingFrameRate = 60;

    public static LevelBase? Running => SoleInstance<LevelBase>.Current;

    /// <summary>Panels are made under it.</summary>
    public Transform? LevelRoot;

    /// <summary>Finds the template of a kind of panel in the level's table.</summary>
    public abstract SceneObject? PanelTemplate(int uiType);

    protected override void OnCreate()
    {
        LevelRoot = Transform;
        SoleInstance<LevelBase>.Claim(this, SingletonOptions.Latest);
    }

    protected override void OnDestroy()
    {
        SoleInstance<LevelBase>.Release(this, SingletonOptions.Latest);
        EventManager.DispatchEvent(LevelEnd);
    }
}

/// <summary>The component on the root of a game's level template; <typeparamref name="T"/> is the game's level class.</summary>
public abstract class Level<T, TKind> : LevelBase
    where T : Level<T, TKind>
    where TKind : struct, Enum
{
    public static T? Instance => SoleInstance<T>.Current;

    public override SceneObject? PanelTemplate(int uiType) => GetUI((TKind)Enum.ToObject(typeof(TKind), uiType));

    /// <summary>The template of a kind of panel in the level's own table, if it has one.</summary>
    protected abstract SceneObject? GetUI(TKind uiType);

    protected override void OnCreate()
    {
        base.OnCreate();
        SoleInstance<T>.Claim((T)this, SingletonOptions.Latest);
    }

    protected override void OnDestroy()
    {
        SoleInstance<T>.Release((T)this, SingletonOptions.Latest);
        base.OnDestroy();
    }
}
