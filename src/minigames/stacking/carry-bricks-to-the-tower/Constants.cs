/*
 * Collects the tags, scene node names, animation states, tuning numbers, colours and layers that
 * the rest of the game refers to by constant. The strings are lookup keys, so each has to match
 * the text used in the scene or the animator; a rival whose child node is not found under its name
 * simply runs without that part. Tags and names are compile-time constants, while vectors,
 * colours, layer numbers and the rival tags are built once when their class is first used. Only
 * IsPowerUp holds logic, and it decides which triggers a rival consumes.
 */
using System.Collections.Immutable;

namespace ZodizIrira;

/// <summary>The meanings that the game gives to the engine's generic tags.</summary>
public static class DATA_TAG
{
    /// <summary>
    /// These have to stay constants, because IsPowerUp uses them as patterns and OnTriggerEnter as
    /// case labels. TAG_Enemies takes tag1 to tag10, so a shared tag must lie outside that range or
    /// a rival would be mistaken for it.
    /// </summary>
    public const string TAG_PublicTower = "tag14";
    public const string TAG_Player = "tag15";
    public const string TAG_Brick = "tag11";
    public const string TAG_Arrow = "tag13";
    public const string TAG_Acc = "tag16";
    public const string TAG_Magnet = "tag17";
    public const string TAG_Heart = "tag18";
    public const string TAG_BrickTrigger = "tag19";

    /// <summary>One a rival; its tower carries the same.</summary>
    public static readonly ImmutableArray<string> TAG_Enemies = [.. Enumerable.Range(1, 10).Select(i => $"tag{i}")];

    /// <summary>
    /// Compares the tag with the three constants; a null tag gives false. OnTriggerEnter destroys
    /// whatever passes here and then switches on the tag, so a new kind needs both an entry here
    /// and a case there, or it would vanish without effect.
    /// </summary>
    public static bool IsPowerUp(string tag) => tag is TAG_Acc or TAG_Magnet or TAG_Heart;
}

/// <summary>The names by which the game finds the parts of its scene.</summary>
public static class DATA_NAME
{
    public const string AudioNAME_PickUp = "Player_PickUp";
    public const string AudioNAME_TowerLevelUp = "TowerLevelUp";
    public const string AudioNAME_ArcherShoot = "Archers_Shoot";
    public const string NAME_CharactersParent = "CharactersParent";
    public const string NAME_Grounds = "Grounds";
    public const string NAME_PlayerParent = "Player(Clone)";
    public const string NAME_PMGO = "Character_Blue";
    public const string NAME_Vcam01 = "CM Vcam01";
    public const string NAME_Vcam02 = "CM Vcam02";
    public const string NAME_JoyStick = "Variable Joystick";
    public const string NAME_MainCamera = "Main Camera";
    public const string NAME_UICamera = "UI Cam";
    public const string NAME_EventSystem = "EventSystem";
    public const string NAME_BrickParent = "Bricks Parent";
    public const string NAME_ArrowsParent = "Arrows Parent";
    public const string NAME_VMCamera = "VM Camera";
    public const string NAME_TeachFinger = "Teach Finger";
    public const string NAME_TeachText = "Teach Text";
    public const string NAME_CharacterUI = "Character Canvas";
    public const string NAME_CharacterSlider = "Character Slider";
    public const string NAME_CharacterHealthText = "Health Text";
    public const string NAME_PlayerFoot = "Foot";
    public const string NAME_CharacterHand = "Hand";
    public const string NAME_BodyCenter = "Center";
    public const string NAME_BodyLeftSide = "Side Left";
    public const string NAME_BodyRightSide = "Side Right";
    public const string NAME_Bases = "Bases";
    public const string NAME_Tower00 = "Tower00";
    public const string NAME_Archers = "Archers";
    public const string NAME_ArcherHand = "ArcherHand";
    public const string NAME_TowerLevelSlider = "LevelSlider";
    public const string NAME_TowerLevelNumText = "LevelNumText";
    public const string NAME_TowerUISliderFill = "Fill";
    public const string NAME_TowerCanvas = "Tower Canvas";
    public const string NAME_Circle = "Circle";
    public const string NAME_Sign = "Sign";
    /// <summary>
    /// AnimationCheck compares these with the name of the animator's current state before it plays
    /// one. If the two differed, the animation would be started again on every frame.
    /// </summary>
    public const string ANIMENAME_RunBrick = "RunBrick";
    public const string ANIMENAME_RunEmpty = "RunEmpty";
    public const string ANIMENAME_IdleEmpty = "StandEmpty";
    public const string ANIMENAME_IdleBrick = "StandBrick";
    public const string ANIMENAME_Dead = "Dead";
    public const string ANIMENAME_TowerRotateAnime = "RotateScale";
    public const string BODYNAME_Body = "body.008";
    public const string BODYNAME_Gong = "gong.005";
    public const string BODYNAME_GongXian = "gongxian.005";
}

/// <summary>Tuning values shared by the player, the rivals, the bricks and the towers.</summary>
public static class DATA_PARAMS
{
    /// <summary>
    /// A rival starts at this speed and is set back to it when a speed boost ends, so changing it
    /// moves both values.
    /// </summary>
    public const float characterSpeed = 3.0f;
    /// <summary>
    /// Used only when a rival has no arena to take its maximum from.
    /// </summary>
    public const int enemyMaxHealth = 100;
    public const int playerMaxHealht = 100;
    public const float criticalTowerChangeTime = 0.1f;
    public const float brickSizeY = 0;
    /// <summary>
    /// The normal pick-up reach, and the value a rival's reach returns to when a magnet ends.
    /// </summary>
    public const float characterFootRadius = 0.3f;
    public const int bricksPoolMaxNum = 400;
    public const float brickAreaSize = 10;
    public static readonly Vector3 brickScale = new(0.2f, 0.2f, 0.2f);
    /// <summary>
    /// Gives 0.2 * 0.3 = 0.06. Static fields are initialised in the order they are written, so
    /// brickScale has to stay above this line; otherwise the thickness would be computed from a
    /// zero vector.
    /// </summary>
    public static readonly float brickThickness = brickScale.Y * 0.3f;
    public static readonly Vector3 inHandEulerAngle = new(0, 80, 0);
    public static readonly Vector3 characterBodyRadius = new(0.3f, 0.8f, 0.3f);
    public static readonly Vector3 camRelaivePosToPlayer = new(-5.5f, 1, -5);
}

/// <summary>The characters' colours and that of bricks lying on the floor.</summary>
public static class DATA_Color
{
    public static readonly Color brickOriColor = new(0.3820755f, 0.8744056f, 1, 1);
    public static readonly Color chColor_Pink = new(1, 0.4196079f, 1, 1);
    public static readonly Color chColor_Green = new(0.3098039f, 0.9647059f, 0.4666667f, 1);
    public static readonly Color chColor_Red = new(1, 0.4470589f, 0.4666667f, 1);
    public static readonly Color chColor_Purple = new(0.9058824f, 0.3372549f, 0.8666667f, 1);
    public static readonly Color chColor_Yellow = new(1, 1, 0.4862745f, 1);
    public static readonly Color playerColor = new(0.4627451f, 0.7098039f, 1, 1);
}

/// <summary>The physics layers, by the numbers of their names.</summary>
public static class Data_LAYER
{
    /// <summary>
    /// The numbers are looked up by name once, when this class is first used, and keep that value
    /// afterwards.
    /// </summary>
    public static readonly int LAYER_Tower = Layers.Number("L13");
    public static readonly int LAYER_Brick = Layers.Number("L12");
    public static readonly int LAYER_Character = Layers.Number("L14");
    public static readonly int LAYER_Props = Layers.Number("L15");
    public static readonly int LAYER_Other = Layers.Number("L12");
    public static readonly int Layer_Arrow = Layers.Number("L16");
}

/// <summary>
/// The numbers are written out, so reordering the names does not change the value of a colour.
/// </summary>
public enum CharacterColors
{
    Pink = 0,
    Green = 1,
    Red = 2,
    Purple = 3,
    Yellow = 4,
    Blue = 5,
}

public enum BrickAreaType
{
    Rectangle = 0,
    Circle = 1,
}
