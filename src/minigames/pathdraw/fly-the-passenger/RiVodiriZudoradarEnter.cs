using Krin.MiniGames.PathDraw.Flight;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;
using static RiVodiriZudoradar.GameDefine;

namespace RiVodiriZudoradar;

/// <summary>
/// Fly the passenger: each level names the character that the balloon carries, a woman and a man cry out
/// differently, and the level hears whether the attempt was won.
/// </summary>
public sealed class RiVodiriZudoradarEnter : FlightEntry<RiVodiriZudoradarEnter>, IFlightGame
{
    public static FlightGameOptions Options { get; } =
        new()
        {
            GamePath = PREFAB_GAME,
            LevelPathFormat = PREFAB_LEVEL,
            Effects = new Dictionary<EFxHitType, string>
            {
                [EFxHitType.Blood] = PREFAB_KEY_FX_BLOOD,
                [EFxHitType.Smoke] = PREFAB_KEY_FX_SMOKE,
                [EFxHitType.Fire] = PREFAB_KEY_FX_FIRE,
                [EFxHitType.DropWater] = PREFAB_KEY_FX_DROPWATER,
                [EFxHitType.DropVenom] = PREFAB_KEY_FX_DROPVENOM,
                [EFxHitType.DropMagma] = PREFAB_KEY_FX_DROPMAGMA,
            },
            Roles = new Dictionary<ERoleType, string>
            {
                [ERoleType.Female] = PREFAB_KEY_ROLE_FEMALE,
                [ERoleType.HatFemale] = PREFAB_KEY_ROLE_HATFEMALE,
                [ERoleType.Male] = PREFAB_KEY_ROLE_MALE,
                [ERoleType.SwimMale] = PREFAB_KEY_ROLE_SWIMMALE,
                [ERoleType.SuitMale] = PREFAB_KEY_ROLE_SUITMALE,
            },
            VoicesByRole = true,
            AnnouncesResult = true,
        };
}
