namespace RaruzIvad3I;

/// <summary>The first level's pointing tip: it goes, with the tip's text, once the laser first fires; other levels have none.</summary>
public sealed class RaruzIvad3IShow : Component
{
    protected override void OnFirstFrame()
    {
        if (this.InScope<RaruzIvad3IGameManager>() is not { } manager)
            return;
        if (manager.Level != 1)
            Owner.SetActive(false);
        manager.AddEventListener(RaruzIvad3IGameManager.HideHelpObj, Hide);
    }

    private void Hide()
    {
        if (!IsAlive || !Owner.IsActive)
            return;
        Owner.SetActive(false);
        this.InScope<RaruzIvad3IGameManager>()?.TipText?.SetActive(false);
    }
}
