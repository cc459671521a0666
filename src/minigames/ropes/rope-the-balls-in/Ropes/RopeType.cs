/*
 * Tells a rope drawn from peg to peg, kHard, from a loop round the big balls, kSoft.
 */
namespace DaruRarEreva;

public enum RopeType
{
    kHard = 0,
    kSoft = 1,
}
