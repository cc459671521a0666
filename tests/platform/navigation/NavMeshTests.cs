/*
 * Tests building navigation meshes, finding paths on them and walking agents along them. Each test
 * starts with one flat ground and a surface for agent type 0, then adds blocks, volumes or
 * obstacles through scene objects. The mesh is built at once by Rebuild or in the course of a
 * Step, and must exist before a path is asked for. Queries go through the static NavWorld, which
 * picks a mesh by agent type; tests that compare two builds therefore register the second mesh as
 * type 1 and unregister it afterwards. Expected numbers follow from the block sizes and an agent
 * radius of 0.5.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation.Tests;

public sealed class NavMeshTests : EngineTest
{
    private static readonly Vector3 West = new(-8, 0, 0);
    private static readonly Vector3 East = new(8, 0, 0);

    private readonly NavSurface surface;

    public NavMeshTests()
    {
        surface = new SceneObject().AddComponent<NavSurface>();
        // The ground's top lies at Y = 0 and spans -10 to 10 in X and Z; with the agent's radius
        // taken off, the mesh ends at 9.5.
        Block(new(0, -0.5f, 0), new(20, 1, 20));
    }

    [Fact]
    public void Paths_are_complete_partial_or_invalid()
    {
        // The wall fills X -1 to 1 from the ground's edge at Z = -10 up to Z = 6, which leaves a
        // way round at one end only.
        Block(new(0, 1, -2), new(2, 2, 16));
        surface.Rebuild();

        var around = NavWorld.FindPath(West, East);
        Assert.Equal((PathStatus.Complete, 4), (around.Status, around.Corners.Count));
        // The wall grown by the radius has corners at (-1.5, 6.5) and (1.5, 6.5). Each slanted leg
        // covers 6.5 in both X and Z, and 3 units join them, about 21.4 in all.
        Assert.Equal(2 * 6.5f * MathF.Sqrt(2) + 3, around.Length, 0.1f);
        // The top of the wall is a place that cannot be climbed to, so the path stops short; the
        // next two targets have no mesh near them at all.
        Assert.Equal(PathStatus.Partial, NavWorld.FindPath(West, new(0, 2, 0)).Status);
        Assert.Equal(PathStatus.Invalid, NavWorld.FindPath(West, new(90, 0, 0)).Status);
        Assert.Equal(PathStatus.Invalid, NavWorld.FindPath(West, new(float.NaN)).Status);

        // The nearest mesh point is 2.5 away in X and 1 in Y, about 2.69 in all, so a reach of 3
        // finds it and a reach of 2 does not.
        Assert.True(NavWorld.NearestPoint(new(12, 1, 3), 3, out var point));
        Near(new(9.5f, 0, 3), point);
        Assert.False(NavWorld.NearestPoint(new(12, 1, 3), 2, out _));
    }

    [Theory]
    [InlineData(float.NaN, 2)]
    [InlineData(0.5f, float.PositiveInfinity)]
    public void Settings_that_are_no_numbers_are_refused_where_they_enter(float radius, float height)
    {
        var settings = new NavSettings { AgentRadius = radius, AgentHeight = height };
        var mesh = new NavMesh();
        Assert.Contains("no usable number", Assert.Throws<ArgumentException>(() => mesh.Build(settings)).Message);
        Assert.Throws<ArgumentException>(() => mesh.BuildInBackground(settings));

        // Direct builds throw, but a surface given the same settings goes back to usable ones,
        // still builds its mesh, and logs once over the three steps.
        surface.Settings = settings;
        Step(3);
        Assert.Equal(new NavSettings(), surface.Settings);
        Assert.Equal(PathStatus.Complete, NavWorld.FindPath(West, East).Status);
        Assert.Single(Logged, entry => entry.Message.Contains("keeps its settings"));
    }

    [Theory]
    [InlineData(0.3f, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 30, true)]
    [InlineData(2, 60, false)]
    public void Steps_and_ramps_lead_up_and_cliffs_do_not(float height, float slope, bool leadsUp)
    {
        // A plateau from X = 4 to 10 whose top lies at the given height; without a ramp its side
        // is a sheer step.
        Block(new(7, height / 2, 0), new(6, height, 20));
        if (slope > 0)
        {
            var (turn, length) = (Quaternion.Euler(0, 0, slope), 5f);
            // Places the middle of the ramp's upper face so that its upper end meets the plateau's
            // edge at (4, height). At 30 degrees the ramp rises 2.5, more than the 2 needed, so
            // its foot sinks into the ground and leaves no lip. It is only 4 wide around Z = 0, so
            // an agent starting at Z = 7 has to turn aside for it.
            Block(
                new Vector3(4, height, 0) - turn * new Vector3(length / 2, 0.1f, 0),
                new(length, 0.2f, 4)
            ).Transform.Rotation = turn;
        }
        var agent = Agent(new(-8, 0, 7));
        Step();
        agent.SetDestination(new(8, height, 7));
        // HasPath also ends when a partial path has been walked to its end, so the position
        // decides whether the agent got up.
        StepUntil(() => !agent.HasPath);
        Assert.Equal(leadsUp, agent.Transform.Position.IsNear(new(8, height, 7), 0.05f));
    }

    [Fact]
    public void An_area_stops_only_those_whose_mask_lacks_it_until_a_background_build_drops_it()
    {
        var barricade = new SceneObject().AddComponent(new NavVolume { Size = new(2, 2, 30), Area = 3 });
        surface.Rebuild();
        // Mask 1 holds only the bit of area 0, so area 3 is closed to this query; the default mask
        // lets the later one pass straight through, 16 units from West to East.
        var stopped = NavWorld.FindPath(West, East, areaMask: 1);
        Assert.Equal(PathStatus.Partial, stopped.Status);
        // The path ends on the volume's own face at X = -1, with no agent radius kept from it,
        // unlike at a solid block.
        Near(new(-1, 0, 0), stopped.Corners[^1]);
        Assert.Equal(16, NavWorld.FindPath(West, East).Length, 0.01f);

        Step();
        barricade.Owner.Destroy();
        // No Rebuild is called here: stepping alone has to notice that the volume is gone and swap
        // in the new mesh.
        StepUntil(() => NavWorld.FindPath(West, East, areaMask: 1).Status == PathStatus.Complete, 0.2f);
    }

    [Fact]
    public void A_landed_deck_is_walked_across_in_the_frame_it_lands_and_an_unchanged_scene_is_not_rebuilt()
    {
        var island = new Vector3(24, 0, 0);
        Block(new(24, -0.5f, 0), new(20, 1, 20));
        // Bridges the gap between the grounds, which end at X = 10 and begin again at X = 14, and
        // overlaps each by 1. Its top is level with theirs.
        var deck = Block(new(12, -0.25f, 0), new(6, 0.5f, 3));
        deck.Enabled = false;
        surface.Rebuild();
        Step(3);
        var before = NavModule.Instance.Meshes[0].Floor;
        Step(10);
        // The same Floor instance after ten steps shows that nothing was built anew, where an
        // equal copy would not.
        Assert.Same(before, NavModule.Instance.Meshes[0].Floor);
        Assert.Equal(PathStatus.Partial, NavWorld.FindPath(West, island).Status);

        deck.Enabled = true;
        surface.Rebuild();
        var across = NavWorld.FindPath(West, island);
        Assert.Equal(PathStatus.Complete, across.Status);
        // The deck is 3 wide, so with the radius off both sides the walkable strip runs from Z =
        // -1 to 1.
        Assert.All(across.Corners, corner => Assert.InRange(corner.Z, -1, 1));
    }

    /// <summary>
    /// Applies changes one after another to a surface that is rebuilt in place, and after each
    /// builds a second mesh from nothing over the same scene. Both must give exactly equal corners,
    /// without a tolerance, for the same questions.
    /// </summary>
    [Fact]
    public void A_rebuild_that_keeps_the_unchanged_ground_answers_as_a_build_from_nothing()
    {
        var island = new Vector3(24, 0, 0);
        Block(island - new Vector3(0, 0.5f, 0), new(20, 1, 20));
        var deck = Block(new(12, -0.25f, 0), new(6, 0.5f, 3));
        var wall = Block(new(-4, 1, 5), new(1, 2, 8));
        new SceneObject().AddComponent(
            new NavVolume
            {
                Center = new(20, 0, -4),
                Size = new(3, 2, 12),
                Area = 3,
            }
        );
        new SceneObject().AddComponent(new NavObstacle { Center = new(28, 1, 3), Size = new(2, 2, 2) });
        surface.Rebuild();

        var changes = new Action[]
        {
            () => deck.Enabled = false,
            () => deck.Enabled = true,
            () => wall.Transform.Position = new(3, 1, -5),
            () => deck.Transform.Position = new(12, -0.25f, 6),
        };
        // The changes add up: the wall moves while the deck is back in place, and the deck then
        // moves with the wall in its new spot.
        foreach (var change in changes)
        {
            change();
            surface.Rebuild();
            var fresh = new NavMesh();
            fresh.Register();
            // The other agent type lets both meshes be registered together and asked separately;
            // the remaining settings must match for the answers to be comparable.
            fresh.Build(surface.Settings with { AgentType = 1 });

            foreach (var (from, to) in Queries())
            {
                foreach (var mask in (ReadOnlySpan<int>)[NavAreas.AllMask, 1])
                {
                    var kept = NavWorld.FindPath(from, to, mask, agentType: 0);
                    var rebuilt = NavWorld.FindPath(from, to, mask, agentType: 1);
                    Assert.Equal(rebuilt.Status, kept.Status);
                    Assert.Equal(rebuilt.Corners, kept.Corners);
                }
                NavWorld.NearestPoint(to + Vector3.Up, 3, out var keptPoint, agentType: 0);
                NavWorld.NearestPoint(to + Vector3.Up, 3, out var rebuiltPoint, agentType: 1);
                Assert.Equal(rebuiltPoint, keptPoint);
            }
            // Takes the mesh out before the next round registers another one for type 1.
            fresh.Unregister();
        }

        IEnumerable<(Vector3, Vector3)> Queries()
        {
            // Seeded inside the iterator, so each round asks the same 41 pairs. The points cover X
            // from -10 to 34 and Z from -10 to 10, which takes in both grounds and the gap.
            var random = new Random(3);
            yield return (West, island + new Vector3(4, 0, 4));
            for (var i = 0; i < 40; i++)
                yield return (Anywhere(), Anywhere());

            Vector3 Anywhere() => new(random.NextSingle() * 44 - 10, 0, random.NextSingle() * 20 - 10);
        }
    }

    [Fact]
    public void Each_kind_of_agent_walks_its_own_mesh_and_a_low_beam_stops_only_the_tall()
    {
        var tall = new SceneObject().AddComponent(
            new NavSurface
            {
                Settings = new NavSettings { AgentType = 1, AgentHeight = 8 },
            }
        );
        // The beam hangs from Y = 3.5 to 4.5, so the default agent passes beneath while one 8 high
        // does not.
        var beam = new SceneObject().AddComponent(new NavObstacle { Center = new(0, 4, 0), Size = new(2, 1, 20) });
        surface.Rebuild();
        tall.Rebuild();

        Assert.Equal(PathStatus.Complete, NavWorld.FindPath(West, East, agentType: 0).Status);
        Assert.Equal(PathStatus.Partial, NavWorld.FindPath(West, East, agentType: 1).Status);
        Assert.False(NavWorld.NearestPoint(Vector3.Zero, 0.5f, out _, agentType: 1));
        var giant = Agent(West);
        giant.AgentType = 1;
        Step();
        // SetDestination may accept a goal it can only partly reach, so its result is checked
        // together with the status.
        Assert.False(giant.SetDestination(East) && giant.Path.Status == PathStatus.Complete);
        Assert.Equal(PathStatus.Partial, giant.Path.Status);

        beam.Enabled = false;
        // The path counts as pending as soon as the beam is switched off, before a step has run;
        // the next step finds the complete one.
        Assert.True(giant.PathPending);
        Step();
        Assert.Equal((false, PathStatus.Complete), (giant.PathPending, giant.Path.Status));
    }

    [Fact]
    public void One_kept_path_answers_each_question_as_a_new_path_would()
    {
        Block(new(0, 1, -2), new(2, 2, 16));
        surface.Rebuild();
        var agent = Agent(West);
        Step();
        var kept = new NavPathBuffer();
        // Shorter than the four corners of the path round the wall to East, so GetCorners has to
        // cut that path off at three.
        var corners = new Vector3[3];

        // The targets go from a path round the wall to one that stops short and then to a straight
        // one, so corners left in the buffer from an earlier answer would show.
        foreach (var to in (Vector3[])[East, new(0, 2, 0), new(-6, 0, 0)])
        {
            var fresh = agent.FindPath(to);
            // True also for the partial path to the wall's top; only a target with no mesh near
            // it, or a disabled agent, gives false below.
            Assert.True(agent.CalculatePath(to, kept));
            Assert.Equal(fresh.Status, kept.Status);
            Assert.Equal(fresh.Corners, kept.Corners);
            Assert.Equal(Math.Min(3, fresh.Corners.Count), kept.GetCorners(corners));
            // Compares only as many entries as GetCorners reports, because the array may still
            // hold corners of an earlier path behind them.
            Assert.Equal(fresh.Corners.Take(3), corners.Take(kept.GetCorners(corners)));
        }

        Assert.False(agent.CalculatePath(new(90, 0, 0), kept));
        Assert.Equal((PathStatus.Invalid, 0), (kept.Status, kept.Corners.Count));
        agent.Enabled = false;
        Assert.False(agent.CalculatePath(East, kept));
    }

    [Fact]
    public void An_agent_reroutes_when_a_gate_closes()
    {
        // The two walls leave a gate from Z = -2 to 2 on the straight line to East, hence a path
        // of just two corners at first.
        Block(new(0, 1, -6), new(1, 2, 8));
        Block(new(0, 1, 4), new(1, 2, 4));
        var agent = Agent(West);
        agent.StoppingDistance = 1;
        Step();
        agent.SetDestination(East);
        Assert.Equal(2, agent.Path.Corners.Count);
        StepSeconds(1);

        // Fills the gate exactly while the agent is on its way, leaving only the way past the far
        // end of the second wall at Z = 6.
        new SceneObject().AddComponent(new NavObstacle { Size = new(1, 2, 4) });
        StepUntil(() => agent.Transform.Position.X > 0);
        // The wall's end plus the radius puts the turning point at Z = 6.5.
        Assert.True(agent.Transform.Position.Z > 6.4f);
        StepUntil(() => agent.Velocity == Vector3.Zero);
        Assert.Equal(1, Vector3.Distance(agent.Transform.Position, East), 0.01f);
    }

    [Fact]
    public void An_agent_is_kept_on_the_mesh_when_pushed_or_built_over()
    {
        Block(new(3, 1, 0), new(0.2f, 2, 20));
        var agent = Agent(new(0, 0.5f, 0));
        Step();
        agent.Move(new(6, 0, 1));
        // The thin wall begins at X = 2.9, so the push of 6 ends at 2.4, while the sideways part
        // of the move is kept in full.
        Near(new(2.4f, 0, 1), agent.Transform.Position);

        var crate = new SceneObject().AddComponent(new NavObstacle { Size = new(2), Center = new(-6, 0, 0) });
        Step();
        // The obstacle's centre is offset by -6, so it lands at (2, 0, 1.5). With the radius it
        // covers X 0.5 to 3.5 and Z 0 to 3, and the agent at (2.4, 0, 1) stands inside; its
        // nearest way out is 1 unit back to Z = 0.
        crate.Transform.Position = new(8, 0, 1.5f);
        StepSeconds(0.5f);
        Near(new(2.4f, 0, 0), agent.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(0.9f, 1.9f, -0.1f, 0.8f, 0, -1.5f)]
    [InlineData(-0.01f, 2, 15, -0.8f, 2, 15)]
    public void Bounds_around_a_point_snap_down_to_a_tenth_of_their_size(
        float x,
        float y,
        float z,
        float snappedX,
        float snappedY,
        float snappedZ
    )
    {
        // A tenth of the size gives steps of 0.8, 2 and 1.5. The point (0.9, 1.9, -0.1) rounds
        // down on each axis to (0.8, 0, -1.5), negative values going away from zero, and exact
        // multiples stay where they are.
        var bounds = NavMesh.SnappedBounds(new(x, y, z), new(8, 20, 15), 0.1f);
        Near(new(snappedX, snappedY, snappedZ), bounds.Center);
        Assert.Equal(new Vector3(8, 20, 15), bounds.Size);
    }

    [Fact]
    public void A_prepared_mesh_answers_as_one_cut_when_first_asked()
    {
        var mesh = new NavMesh();
        mesh.Register();
        new SceneObject().AddComponent(new NavObstacle { Size = new(2, 2, 30) });
        mesh.Build(new NavSettings());
        // Prepare runs before the first query, and the wall across the whole ground must still cut
        // the path, just as it does for a mesh that was never prepared.
        mesh.Prepare();
        Assert.Equal(PathStatus.Partial, NavWorld.FindPath(West, East, agentType: 0).Status);
        mesh.Unregister();
    }

    [Fact]
    public void Obstacles_cut_the_ground_as_it_stands_when_they_come_go_and_the_ground_moves()
    {
        var wall = new SceneObject().AddComponent(new NavObstacle { Size = new(2, 2, 30) });
        var post = new SceneObject().AddComponent(new NavObstacle { Center = new(-4, 0, 0) });
        surface.Rebuild();
        Assert.Equal(PathStatus.Partial, NavWorld.FindPath(West, East).Status);

        // Each change is made on top of the earlier ones, and the kept mesh must answer like one
        // newly built over the same state.
        var changes = new Action[]
        {
            () => post.Transform.Position = new(0, 0, 6),
            () => wall.Enabled = false,
            () => wall.Enabled = true,
            () => post.Enabled = false,
            // Sunk so deep that the wall stands above the walkers' heads: the wall no longer cuts the new ground.
            () => NavModule.Instance.Sources[0].Transform.Position = new(0, -5, 0),
        };
        foreach (var change in changes)
        {
            change();
            surface.Rebuild();
            // Long enough for the mesh to look at where the obstacles stand.
            StepSeconds(0.5f);
            var fresh = new NavMesh();
            fresh.Register();
            fresh.Build(surface.Settings with { AgentType = 1 });
            foreach (var to in (ReadOnlySpan<Vector3>)[East, new(2, 0, 6), new(-4, 0, 1)])
            {
                var kept = NavWorld.FindPath(West, to, agentType: 0);
                var cut = NavWorld.FindPath(West, to, agentType: 1);
                Assert.Equal(cut.Status, kept.Status);
                Assert.Equal(cut.Corners, kept.Corners);
            }
            fresh.Unregister();
        }
        // The ground's top is now at -4.5 and the wall's underside at -1, so there is room to walk
        // beneath it.
        Assert.Equal(PathStatus.Complete, NavWorld.FindPath(West - new Vector3(0, 5, 0), East).Status);
    }

    [Fact]
    public void The_next_position_is_where_the_last_step_left_the_agent_until_the_next_step()
    {
        var agent = Agent(new(-4, 0, 0));
        Assert.Equal(new Vector3(-4, 0, 0), agent.NextPosition);
        Step();
        agent.SetDestination(East);
        StepSeconds(0.5f);
        var walked = agent.Transform.Position;
        // Shows that the agent is really walking, since the equality below would also hold for one
        // that stood still.
        Assert.True(walked.X > -4 && agent.Velocity.X > 0);
        Assert.Equal(walked, agent.NextPosition);

        // Moving the transform by hand does not touch NextPosition until a step takes up the new
        // place. The Z check then shows that the agent went on from there and was not pulled back.
        agent.Transform.Position = new(0, 0, 5);
        Assert.Equal(walked, agent.NextPosition);
        Step();
        Assert.Equal(agent.Transform.Position, agent.NextPosition);
        Assert.True(agent.NextPosition.Z > 4.9f);
    }

    [Fact]
    public void Two_columns_pass_each_other_without_walking_through_one_another()
    {
        // Even numbers start at X = -8 and odd ones at 8. The whole-number division i / 2 gives
        // both agents of a pair the same Z, from -4 to 3.5 in steps of 1.5, so each pair meets
        // head on.
        var agents = Enumerable.Range(0, 12).Select(i => Agent(new(i % 2 == 0 ? -8 : 8, 0, i / 2 * 1.5f - 4))).ToList();
        Step();
        agents.ForEach(agent => agent.SetDestination(agent.Transform.Position * new Vector3(-1, 1, 1)));
        var closest = float.MaxValue;
        StepUntil(
            () =>
            {
                // Taking only the agents before index i measures each of the 66 pairs once, and
                // appending the earlier minimum carries the closest approach over from frame to
                // frame.
                closest = agents
                    .SelectMany(
                        (a, i) =>
                            agents.Take(i).Select(b => Vector3.Distance(a.Transform.Position, b.Transform.Position))
                    )
                    .Append(closest)
                    .Min();
                return !agents.Any(agent => agent.HasPath);
            },
            10
        );
        Assert.InRange(closest, 0.6f, 2);
    }

    [Fact]
    public void Paths_through_clutter_stay_on_the_mesh_and_can_be_walked()
    {
        // The fixed seed makes each run alike, but the scene and the targets share one sequence,
        // so an added or reordered draw changes what comes after it.
        var random = new Random(5);
        for (var i = 0; i < 25; i++)
            Block(Anywhere() + Vector3.Up, new(0.3f + random.NextSingle(), 2, 1.5f))
                .Transform.Rotate(Vector3.Up, random.Next(180));
        for (var i = 0; i < 4; i++)
            new SceneObject().AddComponent(
                new NavVolume
                {
                    Center = Anywhere(),
                    Size = new(4),
                    Area = 3,
                }
            );
        var agent = Agent(West);
        agent.Speed = 20;
        Step();

        for (var i = 0; i < 100; i++)
        {
            Assert.True(agent.SetDestination(Anywhere()));
            var corners = agent.Path.Corners;
            // Samples each leg at 20 points from its start to 95 percent of its length; the end is
            // the next leg's first point. This catches a leg that cuts across a hole between two
            // valid corners.
            var along = corners
                .Zip(corners.Skip(1))
                .SelectMany(leg =>
                    Enumerable.Range(0, 20).Select(part => Vector3.Lerp(leg.First, leg.Second, part / 20f))
                );
            Assert.All(along, point => Assert.True(NavWorld.NearestPoint(point, 0.02f, out _)));
            StepUntil(() => !agent.HasPath, 5);
            // Compared with the agent's own Destination, because the random point may lie inside a
            // block where the agent cannot stand.
            Near(agent.Destination, agent.Transform.Position);
        }

        Vector3 Anywhere() => new(random.NextSingle() * 20 - 10, 0, random.NextSingle() * 20 - 10);
    }

    [Fact]
    public void An_agent_crosses_hills_at_their_height()
    {
        const int side = 41;
        // The last row is left out by the range and the last column by the filter, which leaves 40
        // by 40 cells whose right and upper neighbours exist.
        var cells = Enumerable.Range(0, side * (side - 1)).Where(i => i % side < side - 1);
        var hills = new Rendering.Mesh
        {
            Vertices = [.. Enumerable.Range(0, side * side).Select(i => OnHill(i % side - 20, i / side - 20))],
            Triangles = [.. cells.SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 })],
        };
        new SceneObject().AddComponent(new NavSource { Mesh = hills });
        var agent = Agent(OnHill(-18, -17));
        Step();
        agent.SetDestination(OnHill(16.5f, 11));
        StepUntil(() =>
        {
            var position = agent.Transform.Position;
            // Checked in each step and not just at the goal. The mesh is flat between vertices
            // while the formula curves, hence the tolerance.
            Assert.Equal(OnHill(position.X, position.Z).Y, position.Y, 0.1f);
            return position.IsNear(OnHill(16.5f, 11), 0.1f);
        });

        // Heights stay between 1 and 9, so the hills never dip into the fixture's flat ground at
        // 0.
        static Vector3 OnHill(float x, float z) => new(x, 5 + 4 * MathF.Sin(x / 3.5f) * MathF.Cos(z / 3.5f), z);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(expected.IsNear(actual, 0.05f), $"Expected {expected}, was {actual}.");

    /// <summary>
    /// Returns the NavSource so that a test can take the block out of the mesh by disabling it, or
    /// move it through its transform. Size is the full extent, centred on the position.
    /// </summary>
    private static NavSource Block(Vector3 center, Vector3 size)
    {
        var block = new SceneObject("Block");
        block.Transform.Position = center;
        block.AddComponent(new BoxCollider { Size = size });
        return block.AddComponent<NavSource>();
    }

    /// <summary>
    /// The agent is placed before a step has run, so the first Step finds it at the given position.
    /// </summary>
    private static NavAgent Agent(Vector3 position)
    {
        var agent = new SceneObject("Agent").AddComponent<NavAgent>();
        agent.Transform.Position = position;
        return agent;
    }
}
