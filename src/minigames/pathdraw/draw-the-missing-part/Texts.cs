namespace RurodadavErida;

/// <summary>An English and a Chinese text.</summary>
[Saveable]
public sealed class Word
{
    public string EN = "";
    public string CN = "";
}

/// <summary>Shows the Chinese text where the system speaks Chinese, else the English one.</summary>
public sealed class Language : Component
{
    public Word word = new();

    [NotSaved]
    public Label? text;

    protected override void OnEnable()
    {
        text ??= GetComponent<Label>();
        bool chinese = Application.Language.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
        text?.Text = chinese ? word.CN : word.EN;
    }
}

public static class NameCode
{
    public const string TipsText = "画出缺失的部分!";
}

/// <summary>The line that says what to do.</summary>
public sealed class Tips : Component
{
    [NotSaved]
    public Label? m_Text;

    protected override void OnEnable()
    {
        m_Text ??= GetComponent<Label>();
        m_Text?.Text = NameCode.TipsText;
    }
}

/// <summary>A clock whose minute hand stands still while the game is not playing; its hour hand always turns.</summary>
public sealed class WatchAni : Component, IPicturePart
{
    private const int HoursOfTheDial = 12;

    public Transform? minute;
    public Transform? hour;
    public float m_Speed;

    private RurodadavEridaEnter? entry;

    public void Join(PictureLevel level) => entry = level.Entry;

    protected override void OnFrame()
    {
        float turn = Time.UnscaledDelta * m_Speed;
        if (entry?.State() == GAME_STATE.PLAYING)
            minute?.Rotate(-Vector3.UnitZ, turn);
        hour?.Rotate(-Vector3.UnitZ, turn / HoursOfTheDial);
    }
}
