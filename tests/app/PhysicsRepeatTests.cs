/*
 * Starts the program afresh several times on one physics script and compares the resting pose that
 * each process prints. Settle runs a single process and returns its one line of output, and the
 * test demands that the lines be equal as text.
 */
namespace Krin.App.Tests;

/// <summary>A replay holds only if the physics repeats in every new process, not just twice within one.</summary>
public sealed class PhysicsRepeatTests
{
    /// <summary>A body of many box pieces settles on a floor: many touches are solved together, in an order that must repeat.</summary>
    private const string Settling = """
        local Engine = Native.Krin.Engine
        local Physics, Numerics = Engine.Physics, Native.System.Numerics

        local floor = Engine.SceneObject("Floor")
        floor.Transform.Position = Numerics.Vector3(0, -0.5, 0)
        floor:AddComponent(typeof(Physics.BoxCollider)).Size = Numerics.Vector3(40, 1, 40)

        local building = Engine.SceneObject("Building")
        building.Transform.Position = Numerics.Vector3(0, 0.35, 0)
        building:AddComponent(typeof(Physics.Body)).Mass = 40
        for i = 0, 63 do
          local piece = Engine.SceneObject("Piece", building.Transform)
          piece.Transform.Position =
            Numerics.Vector3(i % 4 * 0.6 - 0.9, math.floor(i / 16) * 0.6 + 0.35, math.floor(i / 4) % 4 * 0.6)
          piece.Transform.Rotation = Numerics.Quaternion.CreateFromYawPitchRoll(0.05 * (i % 3), 0.04 * (i % 5 - 2), 0)
          piece:AddComponent(typeof(Physics.BoxCollider)).Size = Numerics.Vector3(0.5, 0.5, 0.5)
        end

        local frames = 0
        function Update()
          frames = frames + 1
          if frames == 90 then
            local p, q = building.Transform.Position, building.Transform.Rotation
            print(string.format("%.9g %.9g %.9g %.9g %.9g %.9g %.9g", p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W))
          end
        end
        """;

    /// <summary>
    /// The script prints position and rotation with nine significant digits, enough to tell any two
    /// single-precision numbers apart, so equal text means equal values down to the last bit.
    /// </summary>
    [Fact]
    public void A_settling_body_of_many_pieces_ends_bit_for_bit_alike_in_three_processes()
    {
        // ToList runs the three processes here, one after another, and keeps their lines for the
        // comparison.
        var ends = Enumerable.Range(0, 3).Select(_ => Settle()).ToList();
        Assert.All(ends, end => Assert.Equal(ends[0], end));
    }

    /// <summary>
    /// The pose is printed in frame 90 of 100, and Single rejects a run that printed nothing or
    /// more than one line.
    /// </summary>
    private static string Settle()
    {
        using var program = new RealProgram();
        var result = program.Run(
            "--headless",
            "--fast",
            "--strict",
            "--frames",
            "100",
            "--scripts",
            program.Scripts(Settling)
        );
        return Assert.Single(result.ShouldExitWith(ExitCodes.Normal).Output);
    }
}
