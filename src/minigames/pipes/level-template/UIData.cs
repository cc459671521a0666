namespace Krin.MiniGames.Pipes;

/// <summary>A level's table of panels: for each kind, the template it is made from.</summary>
[Saveable]
public class UIData<TKind>
    where TKind : struct, Enum
{
    public List<UIStruct<TKind>> uiList = [];

    /// <summary>The first entry of the kind wins; none when the table lacks it.</summary>
    public SceneObject? GetUI(TKind uiType) =>
        uiList.FirstOrDefault(entry => EqualityComparer<TKind>.Default.Equals(entry.uiType, uiType))?.uiGameObject;
}

[Saveable]
public class UIStruct<TKind>
    where TKind : struct, Enum
{
    public TKind uiType;
    public SceneObject? uiGameObject;
}
