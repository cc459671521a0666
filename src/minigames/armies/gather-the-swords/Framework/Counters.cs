/*
 * Keeps the player's running numbers in memory and mirrors the lasting ones to the engine's
 * preference store. Gold, grade, experience, score and best score each pair a field with a
 * property: assigning the property sets the field and sends a message, and for gold, grade and
 * best score it also writes the store. Init reads the stored value back, so it has to run before
 * the first assignment, or changes are measured from zero.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace WeaponStormEnter;

/// <summary>The game's values in the engine's preference store.</summary>
public static class LocalSave
{
    /// <summary>The keys that the game writes; the store holds the host's and other games' keys beside them.</summary>
    public static readonly ImmutableArray<string> OwnKeys =
    [
        LevelMgr.LOG_LEVEL,
        CurrencyMgr.GOLD,
        GradeMgr.GRADE,
        nameof(TaskType.BestScore),
    ];

    public static int GetInt(object key, int defaultValue = 0) => Preferences.GetInt(KeyOf(key), defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    /// <summary>
    /// Truth is stored as 1 or 0, and the default goes through the same mapping, so an absent key
    /// gives back defaultValue; a stored number other than 1 reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void SetInt(object key, int value) => Preferences.SetInt(KeyOf(key), value);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>Deletes the game's own keys, and leaves every other in the shared store.</summary>
    public static void DeleteAll()
    {
        // Only the store is emptied: a manager that has loaded its value keeps it in its field,
        // and its next assignment writes the key again.
        foreach (var key in OwnKeys)
            Preferences.DeleteKey(key);
    }

    /// <summary>
    /// Lets an enum member serve as a key through its name: TaskType.BestScore becomes "BestScore",
    /// the same text that OwnKeys lists.
    /// </summary>
    private static string KeyOf(object key) => key.ToString() ?? "";
}

/// <summary>The player's gold, kept in the store.</summary>
public sealed class CurrencyMgr : GameManager<CurrencyMgr>
{
    public const string GOLD = "Gold";

    public int m_gold;

    public int Gold
    {
        get => m_gold;
        set
        {
            // Taken before the field changes, because the message carries the difference: going
            // from 30 to 50 sends 20 and 50.
            int old = m_gold;
            m_gold = value;
            LocalSave.SetInt(GOLD, value);
            Game.Send.BaseSendMsg(SendType.GoldChange, value - old, value);
        }
    }

    /// <summary>
    /// Sets the field and not the property, so loading neither announces a change nor writes the
    /// value back.
    /// </summary>
    public void Init() => m_gold = LocalSave.GetInt(GOLD, 0);

    public void Clear() { }
}

/// <summary>The player's grade and experience; the game never starts it.</summary>
public sealed class GradeMgr : Singleton<GradeMgr>
{
    public const string GRADE = "Grade";
    public const int DefaultMaxExp = 100;
    public const int GradeMaxExp = 100;

    public int m_curGrade;
    public int m_maxExp;
    public int m_curExp;

    public int CurGrade
    {
        get => m_curGrade;
        set
        {
            int change = value - m_curGrade;
            m_curGrade = value;
            LocalSave.SetInt(GRADE, value);
            // The threshold depends on the grade, so it is renewed before GradeChange goes out and
            // listeners meet a matching pair.
            m_maxExp = MaxExpOf(value);
            Send.SendMsg(SendType.GradeChange, change, value);
        }
    }

    public int CurExp
    {
        get => m_curExp;
        set
        {
            int change = value - m_curExp;
            m_curExp = value;
            // The old threshold must come off before CurGrade raises it. At grade 1 with 190 of
            // 200, adding 30 makes 220, leaves 20, and moves to grade 2 with a threshold of 300;
            // ExpChange then carries 30, 20 and 300.
            if (m_curExp >= m_maxExp)
            {
                m_curExp -= m_maxExp;
                CurGrade = m_curGrade + 1;
            }
            Send.SendMsg(SendType.ExpChange, change, m_curExp, m_maxExp);
        }
    }

    public void Init()
    {
        m_curGrade = LocalSave.GetInt(GRADE, 1);
        m_maxExp = MaxExpOf(m_curGrade);
    }

    public void OnExpAdd(object[] objs) => CurExp = m_curExp + (int)objs[0];

    /// <summary>
    /// Grade 1 needs 200 experience, grade 2 needs 300, and so on by 100.
    /// </summary>
    private static int MaxExpOf(int grade) => grade * GradeMaxExp + DefaultMaxExp;
}

/// <summary>The score and the best score; the game never starts it.</summary>
public sealed class ScoreMgr : Singleton<ScoreMgr>
{
    public int m_score;
    public int m_bestScore;

    public int Score
    {
        get => m_score;
        set
        {
            int change = value - m_score;
            m_score = value;
            Send.SendMsg(SendType.ScoreChange, change, value);
            // An equal score is no new best, so it causes no store write and no task message.
            if (value > m_bestScore)
                BestScore = value;
        }
    }

    public int BestScore
    {
        get => m_bestScore;
        set
        {
            m_bestScore = value;
            LocalSave.SetInt(TaskType.BestScore, value);
            Send.SendMsg(SendType.TaskValueChange, TaskType.BestScore);
        }
    }

    public void Init() => m_bestScore = LocalSave.GetInt(TaskType.BestScore);
}

/// <summary>Clock readings; the game never starts it.</summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public float curTime;

    public void Init() => Send.RegisterMsg(SendType.TimeUpdate, OnTimeUpdate);

    public static long GetTimeStamp(bool inSeconds)
    {
        var since = Time.UtcNow - DateTime.UnixEpoch;
        // The cast drops the fraction: 1.9 seconds since the epoch gives 1.
        return (long)(inSeconds ? since.TotalSeconds : since.TotalMilliseconds);
    }

    public static string GetTimeDesc() => Time.Now.ToString(CultureInfo.InvariantCulture);

    private void OnTimeUpdate(object[] objs) { }
}
