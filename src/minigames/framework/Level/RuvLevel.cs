namespace DezeveRera.ZovoDeruzir.Level;

/// <summary>An object of a level, of a kind and with a tag; it has no behaviour of its own.</summary>
public class LevelObject : Component
{
    public string objectType = "";
    public string objTag = "";
    public string playerSuitSo = "";
}

/// <summary>A group of a level's objects, named after its object.</summary>
public class LevelObjectGroup : Component
{
    public string groupType = "";
}

/// <summary>The base of the games' levels; the games' own level classes read and write its fields.</summary>
public class RuvLevel : DezeveRera.RuvG.RuvMono
{
    public bool isDataing;
    public bool isCopied;
    public List<LevelObjectGroup> groups = [];
    public string levelGuid = "";
    public EventList onToData = new();
    public EventList onFromData = new();
    public Dictionary<string, List<LevelObject>> allLevelObject = [];
}
