/*
 * Writes the text of each ShowMessage event into its label, listening from its creation until it
 * is destroyed.
 */
using Krin.MiniGames.Pipes;

namespace AirportSecurity;

public sealed class UIMessage : CheckpointPanel
{
    public Label? Text;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddEvent<string>(Events.ShowMessage, ShowMessage);
    }

    protected override void OnDestroy() => EventManager.RemoveEvent<string>(Events.ShowMessage, ShowMessage);

    public void ShowMessage(string message) => Text?.Text = message;
}
