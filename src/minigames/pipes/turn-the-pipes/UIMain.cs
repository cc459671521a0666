namespace KobShuiGuanNew;

/// <summary>The level's panel: its number, how to play, and restart and leave.</summary>
public sealed class UIMain : Component
{
    public Button? restart;
    public Button? home;
    public Label? level;

    protected override void OnFirstFrame()
    {
        level?.Text = (PipeGame.Entry?.NowId ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        restart?.Clicked.AddListener(ResetGame);
        home?.Clicked.AddListener(BackHome);
    }

    public void ResetGame() => PipeGame.Entry?.Reset();

    public void BackHome() => PipeGame.Entry?.Close();
}
