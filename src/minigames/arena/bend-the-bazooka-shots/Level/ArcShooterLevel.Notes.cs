namespace ArcShooter;

// What the level tells the player about a shot: a rocket that burst on a foe without knocking him down says so, and so
// do one that flew off without touching anything and one that burst on the ground, a ledge or a fallen foe's knife,
// whose blast, however close to the foes, harms none of them. One that burst on a hanging weight, which only a shot
// through its rope lets fall, says where to aim instead.
public sealed partial class ArcShooterLevel
{
    public const string TooSoftNote = "Too soft: he got up again! Aim until the power bar turns orange.";
    public const string MissNote = "Missed! That shot flew off without hitting anything.";
    public const string BurstOnLedgeNote = "Missed! It burst on the ledge, not on a foe: its blast harms no one.";
    public const string BurstOnGroundNote = "Missed! It burst on the ground, not on a foe: its blast harms no one.";
    public const string BurstOnKnifeNote = "Missed! It burst on a fallen knife, not on a foe: its blast harms no one.";
    public const string BurstOnWeightNote = "It burst on the weight! Shoot through its rope to let it fall.";

    /// <summary>The names of the level's fixed surfaces, on which a rocket only bursts.</summary>
    public const string LedgeName = "Ledge";
    public const string GroundName = "Ground";

    /// <summary>The name of a foe's knife, which a rocket bursts on once he has dropped it.</summary>
    public const string KnifeName = "Knife";

    /// <summary>The name of the block that hangs from a rope.</summary>
    public const string WeightName = "Weight";

    /// <summary>Long enough for the foe's own knock to have been judged.</summary>
    private const int SoftHitCheckDelay = 100;

    /// <summary>The line that tells of a shot; hidden when there is nothing to tell.</summary>
    public Label? txtNote;

    /// <summary>The how-to's words, which make way for a note while it shows.</summary>
    public SceneObject? howToText;

    /// <summary>The living foe that comes nearest to any point of a path, if one is left.</summary>
    public Enemy? FoeNearest(IReadOnlyList<Vector2> path) =>
        (enemyRoot?.Owner.GetComponentsInChildren<Enemy>() ?? [])
            .Where(enemy => !enemy.isDie)
            .MinBy(enemy => path.Min(point => Vector2.Distance(enemy.Transform.Position.XY, point)));

    /// <summary>A rocket burst on this foe: if he is still standing a moment later, the player is told it was too soft.</summary>
    public void NoteHitOn(Enemy enemy) =>
        tiemSvc?.AddTimerTask(
            _ =>
            {
                if (enemy.Owner.IsAlive && !enemy.isDie && !IsDecided)
                    ShowNote(TooSoftNote);
            },
            SoftHitCheckDelay
        );

    /// <summary>A rocket's flight ran out with nothing hit: the player is told, unless the level is decided.</summary>
    public void NoteMiss()
    {
        if (!IsDecided)
            ShowNote(MissNote);
    }

    /// <summary>A rocket burst on the ground, a ledge, a dropped knife or a hanging weight: the player is told.</summary>
    public void NoteBurstOn(string surface)
    {
        if (IsDecided)
            return;
        if (surface == LedgeName)
            ShowNote(BurstOnLedgeNote);
        else if (surface == GroundName)
            ShowNote(BurstOnGroundNote);
        else if (surface == KnifeName)
            ShowNote(BurstOnKnifeNote);
        else if (surface == WeightName)
            ShowNote(BurstOnWeightNote);
    }

    /// <summary>Shows a note, which stays until the next aim begins: a person reads it once the blast has cleared.</summary>
    public void ShowNote(string text)
    {
        if (txtNote is null)
            return;
        txtNote.Text = text;
        ShowingNote(true);
    }

    /// <summary>A new aim has begun: the note on the shot before makes way for the how-to.</summary>
    public void AimBegun()
    {
        if (txtNote is { Owner.IsActive: true })
            ShowingNote(false);
    }

    private void ShowingNote(bool shown)
    {
        if (txtNote is { Owner.IsAlive: true } note)
            note.Owner.SetActive(shown);
        if (howToText is { IsAlive: true } words)
            words.SetActive(!shown);
    }
}
