using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Loads a scene in place of the open ones and runs a callback once it stands.</summary>
public sealed class GameUtil : SingletonComponentAutoCreateNoDestroy<GameUtil>
{
    [NotSaved]
    public Action? m_loadSceneCallback;

    public void LoadScene(string name, Action? callback)
    {
        Scenes.SceneLoaded += OnSceneLoaded;
        m_loadSceneCallback = callback;
        Scenes.Load(name);
    }

    private void OnSceneLoaded(Scene scene)
    {
        m_loadSceneCallback?.Invoke();
        Scenes.SceneLoaded -= OnSceneLoaded;
    }
}
