namespace JetpackJump;

/// <summary>
/// What one opening of the jetpack jump holds: its progress record, its loads, the values parked for a game manager
/// not yet made, and the run that stands.
/// </summary>
public sealed class JetpackOpening : Opening
{
    public JetpackJump_GameData OriginData = new();
    public bool NotSkip;
    public int Arrived;
    public bool IsReset;
    public float ParkedMoney;
    public float ParkedJumpLevel;
    public float ParkedJetLevel;
    public float ParkedLevel;
    public int PiecesPlaced;
    public JetpackRun? Run;
}
