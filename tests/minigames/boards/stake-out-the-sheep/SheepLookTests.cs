using Krin.Content.StakeOutTheSheep;
using Krin.Engine.Rendering;
using xq;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

/// <summary>What the board shows a person who wants to know whether the stakes hold.</summary>
public sealed class SheepLookTests : SheepGameTest
{
    /// <summary>
    /// A wolf ringed in and pulling towards its sheep stays drawn inside the ring: no nose, tail or paw shows past the
    /// middle of the stakes on the sheep's side. Seen from straight above, a point's x and z are where it shows.
    /// </summary>
    [Theory]
    [InlineData(-8, 0)]
    [InlineData(8, 0)]
    [InlineData(0, -8)]
    public void A_ringed_wolf_pulling_towards_its_sheep_is_drawn_inside_its_ring(int column, int row)
    {
        var wolf = new Cell(0, 4);
        // The sheep walks a while to its haystack, so that the wolf pulls for as long.
        var sheep = new Cell(column, 4 + row);
        Play(
            new LevelPlan(1)
            {
                Sheep = [new(sheep)],
                Wolves = [new(wolf)],
                Haystacks = [new(sheep.Column, -12)],
            }
        );
        Plant(wolf.Ring);
        Run();
        StepSeconds(1);
        Assert.Null(Verdict);

        var (low, high) = Outline(Wolves[0]);
        var inside = (Min: wolf.Position - new Vector3(Cell.Step), Max: wolf.Position + new Vector3(Cell.Step));
        Assert.True(
            low.X >= inside.Min.X && high.X <= inside.Max.X && low.Z >= inside.Min.Z,
            $"the wolf at {Wolves[0].Transform.Position} shows from {low} to {high}, the ring's stakes stand from {inside.Min} to {inside.Max}"
        );
    }

    /// <summary>The lowest and the highest corner of what the wolf's figure draws, in the world.</summary>
    private static (Vector3 Low, Vector3 High) Outline(Enemy wolf)
    {
        var points = SceneLookup
            .FindChild(wolf.Transform, NameModel.CharacterSprite)!
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Where(part => part.Enabled && part.Mesh is not null)
            .SelectMany(part =>
                part.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex, part.Transform.LocalToWorld))
            )
            .ToList();
        return (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }
}
