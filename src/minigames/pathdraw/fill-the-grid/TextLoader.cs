namespace ZuzAzodov;

/// <summary>Puts one of the game's four texts on the label beside it, as the text stands when the label is made.</summary>
public sealed class TextLoader : Component
{
    // The scripts know the kinds by this name.
#pragma warning disable CS8981
    public enum type
#pragma warning restore CS8981
    {
        mubiao = 0,
        playerDialog = 1,
        sheepDialog = 2,
        level = 3,
    }

    public type textType;

    protected override void OnCreate()
    {
        if (this.InScope<GridTexts>() is not { } texts)
            return;
        GetComponent<Label>()?.Text = textType switch
        {
            type.mubiao => texts.Goal,
            type.playerDialog => texts.PlayerTalk,
            type.sheepDialog => texts.SheepTalk,
            _ => texts.Level,
        };
    }
}
