/*
 * Binds the shared hole-game tests to this game's entry, type and content.
 */
using Krin.Content.SwallowTheWeapons;
using Krin.MiniGames.Arena.Holes;
using ZARezivedEdav;

namespace Krin.MiniGames.Arena.Tests;

public abstract class SwallowGameTest()
    : HoleGameTest<ZARezivedEdavEnter, ZARezivedEdavGame>(SwallowTheWeaponsContent.Parts);
