/*
 * Binds the shared hole-game test base to this game's types and content.
 */
using Krin.Content.SwallowTheWeaponsPlain;
using Krin.MiniGames.Arena.Holes;
using RaveriRedu;

namespace Krin.MiniGames.Arena.Tests;

public abstract class PlainSwallowGameTest()
    : HoleGameTest<RaveriReduEnter, RaveriReduGame>(SwallowTheWeaponsPlainContent.Parts);
