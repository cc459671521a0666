using Krin.Content.EatTheSmallerBlobs;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The jelly starts on open floor. Born against a rock, it lay with its head under the rock's picture, and a newcomer's
/// first push toward the middle of the arena pressed it into the rock, where it stood still while the rivals fed.
/// </summary>
public sealed class BlobBirthTests
{
    /// <summary>Floor between a starting place and the rim of any rock, in world units: more than the young jelly's body.</summary>
    private const float Clearance = 3;

    [Fact]
    public void Every_starting_place_of_the_jelly_lies_clear_of_every_rock()
    {
        var cramped =
            from map in Maps.All
            from birth in map.Births
            from rock in map.Rocks
            let gap = Vector2.Distance(new(birth.X, birth.Y), new(rock.X, rock.Y)) - rock.R
            where gap < Clearance
            select $"{map.Name}: a start at ({birth.X}, {birth.Y}) lies {gap:0.0} from a rock";
        Assert.Empty(cramped);
    }
}
