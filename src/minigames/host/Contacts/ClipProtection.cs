namespace xq.MiniGameBase;

/// <summary>Logs where each 2D contact of its object begins.</summary>
public sealed class ClipProtection : Component, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact) => Log.Info(contact.Point);
}
