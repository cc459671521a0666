/*
 * Holds the game's name as one shared constant.
 */
namespace AirportSecurity;

public static class Static
{
    public const string GameName = "AirportSecurity";
}
