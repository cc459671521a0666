/*
 * Holds the path constants of the two flight games against the paths that their options hand out.
 * Both games call their constants class `GameDefine`, so the aliases `Drawn` and `Passenger` keep
 * them apart. The table pairs each constant with the option's answer, one theory compares the
 * pairs, and a separate fact covers the lookups that must give null.
 */
using Krin.MiniGames.PathDraw.Flight;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;
using Drawn = DozeRaroraz.GameDefine;
using Passenger = RiVodiriZudoradar.GameDefine;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>Each game's named paths are the ones that its options load and its content writes.</summary>
public sealed class FlightPathTests
{
    private static FlightGameOptions FlightOptions => DozeRaroraz.DozeRarorazEnter.Options;

    private static FlightGameOptions PassengerOptions => RiVodiriZudoradar.RiVodiriZudoradarEnter.Options;

    /// <summary>
    /// The loaded side may be null because the lookups return null for a kind they do not know;
    /// such a row then fails against its constant. Level paths are compared as formats, before a
    /// level is filled in.
    /// </summary>
    public static TheoryData<string, string?> Paths =>
        new()
        {
            { Drawn.PREFAB_GAME, FlightOptions.GamePath },
            { Drawn.PREFAB_LEVEL, FlightOptions.LevelPathFormat },
            { Drawn.PREFAB_KEY_FX_BLOOD, FlightOptions.FxPath(EFxHitType.Blood) },
            { Drawn.PREFAB_KEY_FX_SMOKE, FlightOptions.FxPath(EFxHitType.Smoke) },
            { Drawn.PREFAB_KEY_FX_FIRE, FlightOptions.FxPath(EFxHitType.Fire) },
            { Drawn.PREFAB_KEY_FX_DROPMAGMA, FlightOptions.FxPath(EFxHitType.DropMagma) },
            { Drawn.PREFAB_KEY_FX_DROPVENOM, FlightOptions.FxPath(EFxHitType.DropVenom) },
            { Drawn.PREFAB_KEY_FX_DROPWATER, FlightOptions.FxPath(EFxHitType.DropWater) },
            { Passenger.PREFAB_GAME, PassengerOptions.GamePath },
            { Passenger.PREFAB_LEVEL, PassengerOptions.LevelPathFormat },
            { Passenger.PREFAB_KEY_ROLE_FEMALE, PassengerOptions.RolePath(ERoleType.Female) },
            { Passenger.PREFAB_KEY_ROLE_HATFEMALE, PassengerOptions.RolePath(ERoleType.HatFemale) },
            { Passenger.PREFAB_KEY_ROLE_MALE, PassengerOptions.RolePath(ERoleType.Male) },
            { Passenger.PREFAB_KEY_ROLE_SWIMMALE, PassengerOptions.RolePath(ERoleType.SwimMale) },
            { Passenger.PREFAB_KEY_ROLE_SUITMALE, PassengerOptions.RolePath(ERoleType.SuitMale) },
            { Passenger.PREFAB_KEY_FX_BLOOD, PassengerOptions.FxPath(EFxHitType.Blood) },
            { Passenger.PREFAB_KEY_FX_DROPWATER, PassengerOptions.FxPath(EFxHitType.DropWater) },
        };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_named_path_is_the_loaded_one(string named, string? loaded) => Assert.Equal(named, loaded);

    [Fact]
    public void A_hit_without_an_effect_and_a_character_outside_the_list_or_in_a_game_without_them_have_no_path()
    {
        Assert.Null(PassengerOptions.FxPath(EFxHitType.None));
        // The cast makes a value that none of the game's roles has, so the lookup must answer null
        // instead of throwing.
        Assert.Null(PassengerOptions.RolePath((ERoleType)9));
        // `Female` has a path in the passenger game, so the null here comes from the other game's
        // options and not from the role.
        Assert.Null(FlightOptions.RolePath(ERoleType.Female));
    }
}
