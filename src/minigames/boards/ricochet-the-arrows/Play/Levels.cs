namespace RudEroRevAr;

/// <summary>One level's numbers: the player's shots, how far the other archers turn, and where each archer faces.</summary>
public sealed class Levels(int levelID, int attackNum, float rspeed, List<float> angles)
{
    public int levelID = levelID;

    /// <summary>The shots that the player has.</summary>
    public int AttackNum = attackNum;

    /// <summary>How far the archers whose index is not 0 turn for a drag that turns the player's archer one degree.</summary>
    public float rtatespeed = rspeed;

    /// <summary>The starting yaw in degrees of the archer with each index.</summary>
    public List<float> dingjiaodu = angles;
}
