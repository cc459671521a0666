using Krin.Testing;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The game's values in the engine's preference store, which the host and other games share.</summary>
public sealed class SwordsStoreTests : EngineTest
{
    [Fact]
    public void Deleting_all_takes_the_game_keys_and_leaves_the_others()
    {
        Preferences.SetInt("host-volume", 3);
        LocalSave.SetInt(CurrencyMgr.GOLD, 50);
        LocalSave.SetInt(TaskType.BestScore, 9);
        Assert.Equal(9, Preferences.GetInt("BestScore"));
        LocalSave.DeleteAll();
        Assert.Equal(
            (false, false, 3),
            (LocalSave.HasKey(CurrencyMgr.GOLD), LocalSave.HasKey("BestScore"), Preferences.GetInt("host-volume"))
        );
    }
}
