/*
 * Builds one button for each level from a template and keeps their marks up to date. A button's
 * object name is its level counted from 0, and both the click handler and RefreshLevelList depend
 * on it, so the names must not change.
 */
namespace ZiDerOdeDare;

/// <summary>The list of the eighty levels, marking those won, those with the tapping fight and the current one.</summary>
public sealed class LevelPage : BaseView
{
    public const int Levels = 80;
    private static readonly Vector3 MarkerPlace = new(0, -50, 0);

    public SceneObject? item;
    public Transform? layout;
    public Transform? sword;
    public SceneObject? backBtn;
    public SceneObject? scrollView;
    public bool generated;

    protected override void OnFirstFrame()
    {
        if (item is null || layout is null)
            return;
        item.SetActive(false);
        for (int i = 0; i < Levels; i++)
        {
            var copy = item.Instantiate(layout);
            copy.SetActive(true);
            copy.Transform.LocalScale = Vector3.One;
            copy.Name = $"{i}";
            copy.GetComponentInChildren<Label>()?.Text = $"{i + 1}";
            copy.GetComponent<Button>()
                ?.Clicked.AddListener(() =>
                {
                    int level = int.Parse(copy.Name);
                    app.InitScene(0, level, level);
                });
        }
        // The first marking happens here, once the copies exist; OnShow refreshes only after the
        // page has been hidden once.
        RefreshLevelList();
    }

    public void RefreshLevelList()
    {
        Log.Info($"{app.maxLevel}");
        for (int i = 0; i < Levels; i++)
        {
            // A button that is not built yet is skipped.
            if (layout?.Find($"{i}") is not { } button)
                continue;
            button.Find("Pass")?.Owner.SetActive(app.passLv.Contains(i));
            button.Find("Boss")?.Owner.SetActive(SceneTheme.HasTappingFight(i));
            if (i == app.currentLevel && sword is not null)
            {
                // There is one marker, moved under the current level's button; dropping its world
                // pose lets the place below count from that button.
                sword.SetParent(button, keepWorldPose: false);
                sword.LocalPosition = MarkerPlace;
            }
        }
    }

    public override void OnShow()
    {
        if (generated)
            RefreshLevelList();
    }

    public override void OnHide() => generated = true;
}
