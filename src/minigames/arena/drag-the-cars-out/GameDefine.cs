namespace DorArIra;

/// <summary>The game's layers, asset paths, names and sound keys.</summary>
public static class GameDefine
{
    public const string LAYER_CAR = "L12";
    public const string LAYER_NPC = "L14";
    public const string LAYER_BARRIER = "L15";
    public const string PREFAB_GAME = "dezeverera/dorarira/prefab/levelcomponents/minigame.prefab";
    public const string PREFAB_PARK = "dezeverera/dorarira/prefab/parks/level{0}.prefab";

    /// <summary>Contacts with an object whose name holds this are left to the bollard itself.</summary>
    public const string NAME_BOLLARD = "Bollard";
    public const bool BOOL_LOG = true;
    public const string CLIP_CAR = "car";
    public const string CLIP_CARCollect = "car_collect";
    public const string CLIP_CARCOLLISION = "car_collision";

    /// <summary>The folder of the language table.</summary>
    public const string TEXTS_FOLDER = "dorarira";

    public static int CarLayer => Layers.Number(LAYER_CAR);
}

/// <summary>The kind of the other party in a contact.</summary>
public enum ItemType
{
    Car = 0,
    Obstacle = 1,
    Npc = 2,
    Barrier = 3,
}

/// <summary>The way a car leaves; the value is also the road point where its road path starts.</summary>
public enum DIRECTION
{
    NONE = 0,
    UP = 1,
    RIGHT = 3,
    DOWN = 5,
    LEFT = 7,
}

public enum State
{
    Stop = 0,
    Moving = 1,
    Waiting = 2,
    OnRoad = 3,
    Back = 4,
    Shake = 5,
    OnEnd = 6,
    Npc = 7,
}

public enum Emotion
{
    Angry = 0,
    Happy = 1,
    Helpless = 2,
    Queue = 3,
}
