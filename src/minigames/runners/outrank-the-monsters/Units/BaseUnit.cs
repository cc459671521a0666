/*
 * Holds a unit's level and keeps the number over its head in step. Setting mLevel passes the value
 * on to shownLvTxt, which writes it into the child named "Level".
 */
namespace ZiDerOdeDare;

/// <summary>Whatever has a level: the hero, the monsters, the obstacles and the props.</summary>
public class BaseUnit : Component, IOutrankPart
{
    [NotSaved]
    protected LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public const string MonsterTag = "tag2";
    public const string ObstacleTag = "tag3";
    public const string PropTag = "tag4";
    public const string BossName = "MonsterBoss";

    private int _type;
    private int _level;
    private int _shownLvTxt;
    public bool scrollLvTxt;
    private float _increasedValue;

    public int mType
    {
        get => _type;
        set => _type = value;
    }

    public int mLevel
    {
        get => _level;
        set
        {
            _level = value;
            // Obstacles, props and the boss keep their label untouched; LevelData writes the
            // boss's itself. While scrollLvTxt is set, the level changes but the shown number
            // waits to be set on its own.
            if (Owner.Tag is not (ObstacleTag or PropTag) && Owner.Name != BossName && !scrollLvTxt)
                shownLvTxt = value;
        }
    }

    public int shownLvTxt
    {
        get => _shownLvTxt;
        set
        {
            _shownLvTxt = value;
            var label = Transform.Find("Level");
            if (label is null)
                return;
            // Writing a number also makes the label visible, so code that wants it hidden must
            // switch it off afterwards.
            label.Owner.SetActive(true);
            // Monsters carry their text deeper, under a canvas; for others the search starts at
            // the label itself.
            var text = Owner.Tag == MonsterTag ? label.Find("Canvas/Text") : label;
            text?.Owner.GetComponentInChildren<Text3D>(includeInactive: true)?.Text = Texts.Format(
                Owner.Tag == MonsterTag ? Texts.MonsterLevel : Texts.HeroLevel,
                value
            );
        }
    }

    public float mIncreasedValue
    {
        get => _increasedValue;
        set => _increasedValue = value;
    }

    public bool IsBoss => Owner.Name == BossName;
}
