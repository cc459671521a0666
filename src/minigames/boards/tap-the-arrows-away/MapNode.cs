namespace VirOzurur;

/// <summary>A piece of the grid: the rectangle of cells it covers, from its anchor up and to the right.</summary>
public class MapNode : Component, IPersistent
{
    public int width = 1;
    public int height = 1;
    public int id = -1;
    public Vector2Int mapIndex;

    /// <summary>Set once: a value of -1, or a second value, is ignored.</summary>
    public int ID
    {
        get => id;
        set
        {
            if (value != -1 && id == -1)
                id = value;
        }
    }

    public virtual void OnSetMap(Vector2Int index) => mapIndex = index;

    public virtual void GameUpdate(GameData gameData) { }

    public virtual void Save(PersistentDataWriter writer) { }

    public virtual void Load(PersistentDataReader reader, int version) { }

    /// <summary>The cell under the node's world position, in a grid of the given size.</summary>
    public Vector2Int GetIndex(MapNode?[][] grids, Vector2 offset)
    {
        int columns = grids.Length > 0 ? grids[0].Length : 0;
        var at = Transform.Position;
        return new(
            (int)MathF.Floor(offset.X + columns * 0.5f + at.X),
            (int)MathF.Floor(offset.Y + grids.Length * 0.5f + at.Y)
        );
    }
}

/// <summary>What a frame hands every piece; the pieces need nothing of it yet.</summary>
public sealed class GameData;
