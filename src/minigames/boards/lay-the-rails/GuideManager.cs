/*
 * Turns a level's guide file into a list of steps and walks through it with one index. Begin must
 * supply the level before LoadGuide, because the loader, the tips and the board are all reached
 * through it. Loading builds the whole list and shows its first step; after that the board's touch
 * code reports player actions to CheckGuideComplete, which advances when the action fits the
 * current step and its condition holds. The route and the marked points are kept in fields beside
 * the steps, and the checks read those fields.
 */
using System.Collections.Immutable;
using TinyStaticData;

namespace ZoveRerar;

/// <summary>
/// The tutorial of the levels that have one: it shows one step at a time through the control bar's tips and moves on
/// when the player has done what the step asks.
/// </summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    public const string PathPrefix = "dezeverera/zovererar/prefab/guideinfo/lv";
    public const string PathSuffix = "guide.json";

    /// <summary>The text of the last tutorial level; the others show the next id.</summary>
    public const int LastTutorialText = 18600003;
    public const int TutorialText = LastTutorialText + 1;
    public const int LastTutorialLevel = 21;

    /// <summary>
    /// Degrees by which two angles may differ and still count as equal.
    /// </summary>
    private const float SameAngle = 2;
    private const float FullTurn = 360;

    public static readonly ImmutableArray<int> TutorialLevels = [1, 2, 3, 4, 5, 6, 12, 21];

    public bool isGuideing;
    public int curIndex;
    public List<GuideInfo> GuideSteps = [];
    public List<PathData> curPathData = [];
    /// <summary>
    /// Marked points whose rails are still to be removed; CheckRemoved shrinks this list as the
    /// player works.
    /// </summary>
    public List<Vector3> curVectorClick = [];

    public static string GuidePath(int lv) => $"{PathPrefix}{lv}{PathSuffix}";

    private RailLevel? level;

    private GuideCtrl? Ctrl => level?.Board.mBattleView?.mGuideCtrl;

    /// <summary>Takes the level whose tutorial this runs: its control bar, its rails and its loader.</summary>
    public void Begin(RailLevel level) => this.level = level;

    public void LoadGuide(int lv)
    {
        if (TutorialLevels.Contains(lv))
        {
            level?.Context.TryLoad<TextAsset>(
                GuidePath(lv),
                file =>
                {
                    if (file is not null)
                        OnGuideLoaded(lv, file.Text);
                }
            );
            return;
        }
        (curIndex, isGuideing) = (0, false);
        Ctrl?.HideAllGuide();
        // HideAllGuide leaves the text tip up, so it needs its own call.
        Ctrl?.HideCurGuide_ShowText();
    }

    /// <summary>Turns a tutorial file into its steps and shows the first.</summary>
    public void OnGuideLoaded(int lv, string json)
    {
        var file = GuideList.FromJson(json);
        // The spread runs Step for the whole list at once, so curPathData and curVectorClick are
        // filled before the first step shows.
        GuideSteps = [.. file.guideModes.Select(mode => Step(lv, file, (GuideMode)mode))];
        // Must come before the first showCurGuide, which does nothing while isGuideing is false.
        initGuideMode(lv);
        if (GuideSteps.Count > 0)
            showCurGuide(GuideSteps[0]);
    }

    public void initGuideMode(int lv) => (curIndex, isGuideing) = (0, true);

    public void showCurGuide(GuideInfo step)
    {
        if (!isGuideing)
            return;
        var ctrl = Ctrl;
        switch (step.guideMode)
        {
            case GuideMode.CarRun:
                ctrl?.showCurGuide_CarRun();
                break;
            case GuideMode.DrawRoad:
                ctrl?.showCurGuide_DrawRoad(step);
                break;
            case GuideMode.ChangeModeEdit:
                ctrl?.showCurGuide_ChangeModeEdit();
                break;
            case GuideMode.ChangeModeRemove:
                ctrl?.showCurGuide_ChangeModeRemove();
                break;
            case GuideMode.ClickRail:
            case GuideMode.RemoveRail:
                ctrl?.showCurGuide_ClickRail(step);
                break;
            case GuideMode.ShowText:
                ctrl?.showCurGuide_ShowText(step);
                // Text asks nothing of the player, so the next step follows at once and its tip
                // appears beside the text, which HideAllGuide does not clear.
                NextGuide();
                break;
        }
    }

    public void NextGuide()
    {
        curIndex++;
        if (curIndex < GuideSteps.Count)
        {
            showCurGuide(GuideSteps[curIndex]);
            return;
        }
        // Past the last step: with three steps, curIndex goes from 2 to 3 and the tutorial ends.
        isGuideing = false;
        Ctrl?.HideAllGuide();
    }

    public void CheckGuideComplete(GuideMode mode)
    {
        // An action that the current step did not ask for is ignored, so doing things early does
        // not skip steps.
        if (!isGuideing || curIndex >= GuideSteps.Count || GuideSteps[curIndex].guideMode != mode)
            return;
        switch (mode)
        {
            case GuideMode.DrawRoad:
                // The route is judged once the last rail is laid; without a level the comparison
                // with 0 is false and the step stays.
                if (level?.Board.levelTileNum == 0 && ChechAllRailCorrect())
                    NextGuide();
                break;
            case GuideMode.RemoveRail:
                CheckRemoved();
                break;
            default:
                // The report itself is enough here: a ClickRail step ends on a reported switch tap
                // without comparing its place with curVectorClick.
                NextGuide();
                break;
        }
    }

    /// <summary>Whether every editable rail on a cell of the route is of its kind and turned its way.</summary>
    public bool ChechAllRailCorrect()
    {
        var tiles = level?.Board.GetComponentsInChildren<RailTile>() ?? [];
        foreach (var tile in tiles.Where(tile => tile.canEdit))
        {
            // Rails off the route match no cell and are not judged.
            foreach (var cell in curPathData.Where(cell => checkPointIsSame(cell.pos.Value, tile.Transform.Position)))
            {
                if (!Matches(tile, cell))
                    return false;
            }
        }
        return true;
    }

    public static bool checkPointIsSame(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= Points.Near;

    /// <summary>
    /// Brings -90 to 270; it adds a single turn, so it expects angles no lower than -360.
    /// </summary>
    public static float absAngle(float a) => a < 0 ? a + FullTurn : a;

    /// <summary>
    /// Does not wrap around: 359 and 1 count as 358 apart, which is why Yaw first folds a reading
    /// near 360 to 0.
    /// </summary>
    public static bool checkFloatIsSame(float a, float b) => MathF.Abs(a - b) <= SameAngle;

    private static bool Matches(RailTile tile, PathData cell)
    {
        if ((int)tile.CurType != cell.type)
        {
            Log.Info("111");
            return false;
        }
        float b = absAngle(Yaw(tile.Transform.EulerAngles.Y));
        float a = absAngle(cell.angle.y);
        switch (tile.CurType)
        {
            case RailType.Corner when !checkFloatIsSame(b, a):
                Log.Info("444  " + b + "    " + a);
                return false;
            // A straight rail looks the same after a half turn, so 0 matches 180 and 90 matches
            // 270; a quarter turn between rail and route fails.
            case RailType.Straight when Across(b) && Along(a):
                Log.Info("222  " + b + "    " + a);
                return false;
            case RailType.Straight when Along(b) && Across(a):
                Log.Info("333");
                return false;
            // For the switch kinds the matching type is enough, and their angle is not compared.
            default:
                return true;
        }
    }

    /// <summary>A yaw read back from a rotation, in whole degrees below a full turn, so that 359.99 reads as 0.</summary>
    private static float Yaw(float read) => (MathF.Round(read) % FullTurn + FullTurn) % FullTurn;

    private static bool Across(float angle) => checkFloatIsSame(angle, 0) || checkFloatIsSame(angle, 180);

    private static bool Along(float angle) => checkFloatIsSame(angle, 90) || checkFloatIsSame(angle, 270);

    private void CheckRemoved()
    {
        var tiles = level?.Board.GetComponentsInChildren<RailTile>() ?? [];
        // Keeps the points where an editable rail still stands. The board destroys the removed
        // rail before reporting, so its point drops out here.
        var left = curVectorClick
            .Where(point => tiles.Any(tile => tile.canEdit && checkPointIsSame(tile.Transform.Position, point)))
            .ToList();
        if (left.Count == 0)
        {
            NextGuide();
            return;
        }
        curVectorClick = left;
        // Shows the same step again with fewer fingers, leaving curIndex alone: of three marked
        // rails, removing one leaves two marks.
        showCurGuide(new GuideInfo(GuideMode.RemoveRail, GuideSteps[curIndex].pathData, left, ""));
    }

    private GuideInfo Step(int lv, GuideList file, GuideMode mode)
    {
        switch (mode)
        {
            case GuideMode.DrawRoad:
                // Kept for ChechAllRailCorrect, which has no access to the step being checked.
                curPathData = file.mPathData;
                return new GuideInfo(mode, file.mPathData, null, "");
            case GuideMode.ClickRail:
            case GuideMode.RemoveRail:
                curVectorClick = [.. file.clickPos.Select(point => point.Value)];
                return new GuideInfo(mode, null, curVectorClick, "");
            case GuideMode.ShowText:
                Log.Info("wenben   " + file.dectext);
                // The file's own dectext is only logged; the player sees the language table's
                // text, 18600003 on level 21 and 18600004 on the others.
                var text = TinyLang.Get(lv == LastTutorialLevel ? LastTutorialText : TutorialText);
                return new GuideInfo(mode, null, null, text);
            default:
                return new GuideInfo(mode, null, null, "");
        }
    }
}
