namespace VazuzezeDedeza;

/// <summary>Indexes into the game's list of clips.</summary>
public static class Sound
{
    public const int PickUp = 1;
    public const int Drop = 2;
    public const int Walk = 3;
    public const int Button = 4;
    public const int Honey = 5;
    public const int Won = 6;
    public const int Lost = 7;
    public const int LostSting = 8;
}
