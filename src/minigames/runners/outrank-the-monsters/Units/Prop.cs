namespace ZiDerOdeDare;

/// <summary>A board or a power-up on the track.</summary>
public sealed class Prop : BaseUnit
{
    public const int BounceBoard = 0;
    public const int LeftWallBoard = 1;
    public const int RightWallBoard = 2;
    public const int Charge = 3;
    public const int Shield = 4;
    public const int LightSaber = 5;
    public const int Lightning = 6;

    public void Init(int type, float during) => (mType, mIncreasedValue) = (type, during);

    /// <summary>Plays a state of the board's animation, if it has one.</summary>
    public void PlayState(string state) => Owner.GetComponentInChildren<Animator>()?.Play(state);
}
