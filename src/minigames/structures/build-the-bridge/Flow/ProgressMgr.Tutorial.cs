namespace VoVudeRozire;

// The level's lesson: made over the screen the first time drawing begins on a level that has one, and made afresh
// when the level is reset while drawing.
public sealed partial class ProgressMgr
{
    public RuvReferObject? tutorialModuleRefer;

    [NotSaved]
    public TutorialMgr? tutorialMgr;

    /// <summary>The lesson's overlay, which holds the manager and its guides.</summary>
    [NotSaved]
    private SceneObject? tutorialModule;

    private Tutorial? LevelTutorial =>
        this.Mgr<ZuriLevelMgr>()?.curLevel?.GetComponent<Tutorial>() is { } tutorial ? tutorial : null;

    /// <summary>Makes the lesson's overlay under the screen and starts it; a level without a lesson has none.</summary>
    public IEnumerator GenTutorial()
    {
        if (LevelTutorial is not { } tutorial || tutorialModuleRefer?.Refer is not SceneObject template)
            yield break;
        var overlay = Game?.Mgr<ZuriUIMgr>()?.overlayCanvas;
        var made = template.Instantiate(overlay);
        made.Transform.LocalScale = Vector3.One;
        made.Transform.SetAsLastSibling();
        if (made.GetComponentInChildren<TutorialMgr>(includeInactive: true) is not { } manager)
        {
            Log.Warning("The lesson's template has no tutorial manager");
            made.Destroy();
            yield break;
        }
        (tutorialMgr, tutorialModule) = (manager, made);
        Game?.AddManager(manager);
        made.SetActive(true);
        manager.Owner.SetActive(true);
        manager.curTutorial = tutorial;
        manager.onTutorialFinished = () => Game?.Mgr<ConfigMgr>()?.SavePlayerConfig();
        manager.gridPoint = EndPointOnScreen;
        manager.cursorPoint = () => Game?.Mgr<BarCreatorUIMgr>()?.cursorPos;
        manager.BeginTutorial();
    }

    /// <summary>Hands the lesson the level made anew for drawing, and lets it trim the screen again.</summary>
    private void BackToLesson()
    {
        if (tutorialMgr == null)
            return;
        tutorialMgr.curTutorial = LevelTutorial;
        tutorialMgr.curTutorial?.OnBack();
    }

    /// <summary>A reset while drawing puts the level's first layout back and gives its lesson again from the start.</summary>
    private void ResetDrawing()
    {
        RestoreLevelMap();
        if (tutorialMgr == null)
        {
            Fire(FlowTrigger.Reset);
            return;
        }
        Game?.RemoveManager<TutorialMgr>();
        if (tutorialModule != null)
            tutorialModule.Destroy();
        (tutorialMgr, tutorialModule) = (null, null);
        StartRoutine(LessonAgain());
    }

    private IEnumerator LessonAgain()
    {
        yield return StartRoutine(GenTutorial());
        Fire(FlowTrigger.Reset);
    }

    private Vector2? EndPointOnScreen()
    {
        var creator = this.Mgr<BarCreatorUIMgr>();
        return creator?.curEndPoint is { } point && creator.mainCam is { } camera
            ? camera.WorldToScreenPoint(point.Transform.Position).XY
            : null;
    }
}
