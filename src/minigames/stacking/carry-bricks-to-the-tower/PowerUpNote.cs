namespace ZodizIrira;

/// <summary>
/// Says what a power-up does the first time one of its kind lies on the field: the bolt, the heart and the magnet
/// look like prizes, but nothing else tells what touching one gives, nor that a rival can take it first.
/// </summary>
public sealed class PowerUpNote : Component, IArenaPart
{
    public const string SpeedLine = "Lightning bolt: touch it to run much faster for 4 seconds";
    public const string HeartLine = "Heart: touch it to win back 20 health";
    public const string MagnetLine = "Magnet: touch it to pick up bricks from farther away for 4 seconds";

    /// <summary>The line on the screen, hidden until a power-up of a new kind is placed.</summary>
    public SceneObject? note;

    /// <summary>How long a line stays.</summary>
    public float seconds = 5;

    private BrickArena? arena;
    private PropertyManager? powerUps;
    private SceneObject? lastSeen;
    private readonly HashSet<string> told = [];
    private float shown = -1;

    public static string? LineFor(string tag) =>
        tag switch
        {
            DATA_TAG.TAG_Acc => SpeedLine,
            DATA_TAG.TAG_Heart => HeartLine,
            DATA_TAG.TAG_Magnet => MagnetLine,
            _ => null,
        };

    public void Join(BrickArena handed)
    {
        arena = handed;
        powerUps = handed.Manager.Owner.GetComponentInChildren<PropertyManager>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (arena?.Manager is not { } manager || note is null)
            return;
        if (powerUps?.ppGO is { IsAlive: true } placed && placed != lastSeen)
        {
            lastSeen = placed;
            if (LineFor(placed.Tag) is { } line && told.Add(placed.Tag))
            {
                note.GetComponent<Label>()?.Text = line;
                shown = 0;
            }
        }
        if (shown < 0)
            return;
        shown += Time.Delta;
        note.SetActive(shown < seconds && !manager.gameFinished);
    }
}
