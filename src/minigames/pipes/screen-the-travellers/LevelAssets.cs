namespace AirportSecurity;

/// <summary>The travellers of every level: level n is entry n − 1.</summary>
[Saveable]
public sealed class LevelData
{
    public List<TempData> Levels = [];

    /// <summary>A level past the table has an empty queue.</summary>
    public List<SCharacter> GetLevelCharacters(int Id) => Id >= 0 && Id < Levels.Count ? Levels[Id].Characters : [];
}

[Saveable]
public sealed class TempData
{
    public List<SCharacter> Characters = [];
}

/// <summary>One traveller of a level: which figure, and the ids of the items he carries.</summary>
[Saveable]
public sealed class SCharacter
{
    public int CharacterId;
    public List<int> Props = [];
}

[Saveable]
public sealed class CharacterData
{
    public List<SceneObject> Characters = [];

    public SceneObject? GetCharacter(int Id) => Id >= 0 && Id < Characters.Count ? Characters[Id] : null;
}

[Saveable]
public sealed class PropData
{
    public List<Prop> Props = [];

    public Prop? GetProps(int Id) => Id >= 0 && Id < Props.Count ? Props[Id] : null;
}
