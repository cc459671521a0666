using Krin.MiniGames.PathDraw.Flight;
using static DozeRaroraz.GameDefine;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace DozeRaroraz;

/// <summary>Draw the flight: the balloon carries the rider of its template, with one voice, and tells no result.</summary>
public sealed class DozeRarorazEnter : FlightEntry<DozeRarorazEnter>, IFlightGame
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
        };
}
