using Krin.Content.SwallowTheWeaponsPlain;
using RaveriRedu;

namespace Krin.MiniGames.Arena.Tests;

public abstract class PlainSwallowGameTest()
    : HoleGameTest<RaveriReduEnter, RaveriReduGame>(SwallowTheWeaponsPlainContent.Parts);
