/*
 * Looks up one id through ConfigManager in a table planted in its static JsonDatas, which outlives
 * the test unless removed.
 */
using System.Text.Json.Nodes;
using KobShuiGuanNew.Manager;

namespace Krin.MiniGames.Pipes.Tests.TurnThePipes;

public sealed class ConfigManagerTests
{
    [Fact]
    public void A_known_table_answers_the_member_of_the_id_and_an_unknown_one_never_answers()
    {
        ConfigManager.JsonDatas["levels"] = JsonNode.Parse("""{ "3": { "moves": 7 } }""");
        List<JsonNode?> answers = [];
        try
        {
            ConfigManager.GetConfigById("levels", 3, answers.Add);
            // An unknown table must not call back even with null, since a second entry in the list
            // would fail Assert.Single.
            ConfigManager.GetConfigById("sounds", 3, answers.Add);
        }
        finally
        {
            ConfigManager.JsonDatas.Remove("levels");
        }

        Assert.Equal(7, (int)Assert.Single(answers)!["moves"]!);
    }
}
