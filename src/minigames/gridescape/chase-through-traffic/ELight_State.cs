/*
 * Keys the colours that ObstacleController switches between and ChessManager tests.
 */
namespace ZaVuvediRidaviz;

public enum ELight_State
{
    Green,
    Red,
    Yellow,
    RedBlink,
}
