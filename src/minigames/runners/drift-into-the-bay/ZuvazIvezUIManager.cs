using System.Globalization;

namespace ZuvazIvez;

/// <summary>
/// The screen over the lot: the level's number, the hints, one marker for each stage, and the background that takes
/// the presses that aim.
/// </summary>
public sealed class ZuvazIvezUIManager : SoleComponent<ZuvazIvezUIManager>, IDriftPart
{
    public const int Finished = 0;
    public const int InPlay = 1;
    public const int MostStages = 3;

    /// <summary>Each stage fewer than the most moves the markers this far along, so that they stay centred.</summary>
    public const float MissingStageShift = 35;

    public const string LevelTextId = "28200001";
    public const string CourseTextId = "28200002";
    public const string Course05TextId = "28200003";

    /// <summary>The line that takes the slide's place where ramps first stand, painted yellow as bays are.</summary>
    public const string RampTextId = "28200004";

    /// <summary>The line that takes the slide's place where a car first drives across the lot, which does not wait.</summary>
    public const string TrafficTextId = "28200005";

    private const float PulseSeconds = 0.8f;

    public float PosOffset = 70;
    public float PosStart = -70;
    public List<LayoutRect?> ColorPos = [];
    public List<Image?> UIPos = [];
    public List<Sprite?> sprites = [];
    public Label? LevelText;
    public Label? LevelNum;
    public Label? CourseText;
    public Label? Course05Text;
    public Image? HandImg;
    public Image? BKimg;

    private readonly List<PointerHit> hits = [];
    private readonly PointerEvent probe = new();

    [NotSaved]
    private DriftLot? lot;

    public static ZuvazIvezUIManager? Ins => Instance;

    protected override SingletonOptions Options => SingletonOptions.First;

    /// <summary>The x of a stage's marker when the level has so many stages.</summary>
    public float MarkerX(int stage, int stages) =>
        PosStart + (MostStages - stages) * MissingStageShift + PosOffset * stage;

    public void ShowUI()
    {
        HideAllUI();
        LevelText?.Text = ZuvazIvezGameManager.GetLang(LevelTextId);
        if (lot?.Entry is not { } entry)
            return;
        if (!entry.LevelFive && CourseText is not null)
        {
            CourseText.Text = ZuvazIvezGameManager.GetLang(CourseLine(entry));
            CourseText.Owner.SetActive(true);
            CourseText.Transform.ScaleTo(1, PulseSeconds).WithLoops(Tween.Endless, LoopKind.BackAndForth);
        }
        if (entry.ShowsCourse)
            HandImg?.Owner.SetActive(true);
        if (entry.LevelFive)
            Course05Text?.Owner.SetActive(true);
    }

    private static string CourseLine(ZuvazIvezEnter entry) =>
        entry.FirstRamps ? RampTextId
        : entry.FirstTraffic ? TrafficTextId
        : CourseTextId;

    public void HideAllUI()
    {
        CourseText?.Owner.SetActive(false);
        Course05Text?.Owner.SetActive(false);
        HandImg?.Owner.SetActive(false);
    }

    /// <summary>Whether a press there lands on the play area, not on a button or panel over it.</summary>
    public bool IsClickObj(Vector2 screenPosition)
    {
        if (BKimg is null)
            return false;
        probe.Position = screenPosition;
        EventSystem.RaycastAll(probe, hits);
        return hits.Count > 0 && hits[0].Target == BKimg.Owner;
    }

    /// <summary>Shows one marker for each stage, centred, the first in play.</summary>
    public void InitUI(int stages)
    {
        for (int i = 0; i < Math.Min(stages, ColorPos.Count); i++)
        {
            if (ColorPos[i] is not { } slot)
                continue;
            slot.Owner.SetActive(true);
            slot.AnchoredPosition = slot.AnchoredPosition with { X = MarkerX(i, stages) };
        }
        SetUI(0, InPlay);
    }

    public void SetUI(int index, int sprite)
    {
        if (index < UIPos.Count && sprite < sprites.Count && UIPos[index] is { } marker)
            marker.Sprite = sprites[sprite];
    }

    /// <summary>Takes the lot, whose level the screen shows and whose lessons it hints at.</summary>
    public void Join(DriftLot lot)
    {
        this.lot = lot;
        LevelNum?.Text = lot.Entry.currentLevelId.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFirstFrame()
    {
        CourseText?.Text = ZuvazIvezGameManager.GetLang(CourseTextId);
        Course05Text?.Text = ZuvazIvezGameManager.GetLang(Course05TextId);
        ShowUI();
    }
}
