namespace ZovoDeruzir;

/// <summary>The game's settings that are not tables: speeds, the camera's views, and how cards are drawn.</summary>
[Saveable]
public sealed class GameSetting
{
    public float UnitRotateSpeed = 300;
    public float EnemySpeed = 2.2f;
    public float CoinRotateSpeed = 180;
    public float CamGameStateZoom = 50;
    public float CamCellStateZoom = 55;
    public float CamBossStateZoom = 45;
    public float CamYAngleInCellZoom = 52;
    public float CamYAngleInBattleZoom = 45;

    /// <summary>How often a kind is drawn for a card; a kind without a weight is never drawn.</summary>
    public UDictionary<RandomUnitType, double> TypeWeight = [];

    /// <summary>How rare each kind is, which colours the face of its card.</summary>
    public UDictionary<RandomUnitType, RareType> rareTypeDic = [];
}

/// <summary>What a level starts with: energy, its limit, the price of a refresh, the enemies and the card kinds.</summary>
[Saveable]
public sealed class InitUnitDataSob
{
    public int energy = 10;
    public int energyLimit = 20;
    public int refreshCardEnergy = 1;
    public int totalEnemy = 10;
    public int wave = 2;
    public RandomUnitTypeFlags cardTypeFlags = RandomUnitTypeFlags.All;
    public RandomEnemyTypeFlags EnemyTypeFlags = RandomEnemyTypeFlags.Melee;
}

/// <summary>How the units behave: how fast they turn, how far they are alerted, how long they think, and more.</summary>
[Saveable]
public sealed class CharacterConfig
{
    public float rotateSpeed;
    public List<float> alertRadiusList = [];
    public List<float> AIThinkDelayList = [];
    public List<float> AIMoveSpeedList = [];
    public List<float> EndPosDestinationList = [];
    public List<Vector3> GenPos = [];
}
