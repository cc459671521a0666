using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// What the level's scene shows as it ends: the cast leaves, and the win or fail picture that the level and the thing
/// touched choose stands alone; where the prize rides in the hand.
/// </summary>
internal sealed class EndScene(GameView view, SceneThings things, int levelNumber)
{
    /// <summary>Where the prize rides in the hand after a win, from the hand's middle.</summary>
    public Vector2 PrizeInHand => view.endPos?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>After a win the hand goes away with the loot, or the loot is not to be shown.</summary>
    public bool SendsHandAway => view is { isHideAward: true } or { isHideAwardOfSuccss: true };

    /// <summary>The sound of the one loss of the level that has a sound of its own.</summary>
    public SoundClip? OwnFailClip => view.failClip1;

    public void HideHint() => view.hintObj?.SetActive(false);

    /// <summary>The view of a prize or a hazard by its name.</summary>
    public Image? ThingView(string name) => things.ViewOf(name);

    /// <summary>A numbered bag of the loot.</summary>
    public Image? Bag(int number) =>
        view.awardObj?.Transform.Find(LevelEnds.BagName(number))?.Owner.GetComponent<Image>();

    /// <summary>
    /// The level is over: the thief, his partner where he has one, and the hazards leave the scene, so that the end's
    /// picture stands alone.
    /// </summary>
    public void HideCast()
    {
        view.roleObj?.Owner.SetActive(false);
        if (LevelEnds.HasPartner(levelNumber))
            view.Child(LevelEnds.Partner)?.SetActive(false);
        view.enemyObj?.SetActive(false);
    }

    /// <summary>The win picture: on one level a second prize has its own.</summary>
    public void ShowWinPicture(ArmSpot award)
    {
        bool isSecondPrize =
            levelNumber == LevelEnds.SecondPrizeLevel
            && award.name.Contains(LevelEnds.SecondPrize, StringComparison.Ordinal);
        (isSecondPrize ? view.Child(LevelEnds.OwnWinPicture) : view.vicObj)?.SetActive(true);
        HideCratesWhereTheLevelSays();
        if (levelNumber == LevelEnds.WheelLevel)
            StopWheel(LevelEnds.WinWheel);
    }

    /// <summary>
    /// Where a hazard of the level has its own end, its picture shows in place of the usual one. Gives whether the
    /// loss also has a sound of its own.
    /// </summary>
    public bool ShowOwnFailPicture(ArmSpot hazard, Loss loss)
    {
        bool byName = LevelEnds.LosesToOwnPicture(levelNumber, hazard.name);
        if (!byName && !(loss.IsOwn && LevelEnds.ShowsOwnPictureOnceMoved(levelNumber)))
            return false;
        view.Child(LevelEnds.OwnFailPicture)?.SetActive(true);
        loss.ShowsUsualPicture = false;
        return byName && levelNumber == LevelEnds.SplashLevel;
    }

    /// <summary>The last of a loss: its picture, and the loot unless the level hides it.</summary>
    public void ShowFailPicture(bool showsUsualPicture)
    {
        if (showsUsualPicture)
            view.failObj?.SetActive(true);
        view.awardObj?.SetActive(view is { isHideAward: false });
        HideCratesWhereTheLevelSays();
    }

    /// <summary>The rolling wheel stops, and the end picture's wheel stands as it stood.</summary>
    public void StopWheel(string copy)
    {
        view.enemyObj?.GetComponent<ClipPlayer>()?.Stop();
        var rolling = view.Transform.Find(LevelEnds.RollingWheel);
        var shown = view.Transform.Find(copy);
        if (rolling is null || shown is null)
            return;
        shown.LocalPosition = rolling.LocalPosition;
        shown.LocalRotation = rolling.LocalRotation;
    }

    private void HideCratesWhereTheLevelSays()
    {
        if (levelNumber == LevelEnds.CratesHiddenLevel)
            view.Child(LevelEnds.Crates)?.SetActive(false);
    }
}
