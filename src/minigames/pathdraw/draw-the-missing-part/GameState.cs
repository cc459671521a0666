/*
 * Names the level's phases; Playing is 0, so a new GameMgr starts in it.
 */
namespace RurodadavErida;

public enum GameState
{
    Playing = 0,
    Completed = 1,
    Failed = 2,
}
