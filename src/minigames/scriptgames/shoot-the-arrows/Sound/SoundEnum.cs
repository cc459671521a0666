/*
 * Keys the sound player's clip and volume tables; clips are matched to members by exact name, so
 * renaming one misfiles its clip.
 */
namespace xqarrowfly;

public enum SoundEnum
{
    DrawBow = 0,
    SlideSelectedFrame = 1,
    BuyRole = 2,
    ShootArrow = 3,
    Merge = 4,
    hitOther = 5,
    hit1 = 6,
    hit2 = 7,
    hit3 = 8,
    boomStart = 9,
    boom = 10,
    FallingStoneStart = 11,
    FallingStoneEnd = 12,
    BGMBackup = 13,
    iceSnow = 14,
    shoot1 = 15,
    shoot2 = 16,
}
