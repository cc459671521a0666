using BallCourse;
using Krin.Engine.UI;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A slot's figure reads whole from where the camera follows the ball: the arm of the slot in front of it, hanging
/// straight down as the slot that the ball is coming to, never stands over any of its characters, so that a "+2" does
/// not read as "-2".
/// </summary>
public sealed class LabelSightTests : BallCourseGame
{
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_arm_in_front_of_a_slot_covers_none_of_its_figure(int level)
    {
        Open(level);
        var slots = Course.platform;
        Course.curPart!.Transform.LocalRotation = Quaternion.Identity;
        foreach (var slot in slots)
            slot.LocalRotation = Quaternion.Identity;
        var camera = Course.Owner.Transform.Find("GameCamera")!.Owner.GetComponent<Camera>()!;
        var offset = camera.Owner.GetComponent<CameraFollow>()!.offset;
        var faults = new List<string>();
        for (int k = 2; k < slots.Count; k++)
        {
            if (slots[k].Owner.GetComponentInChildren<Text3D>() is not { } label)
                continue;
            camera.Transform.Position = new Vector3(0, 0.2f, slots[k - 2].Position.Z) + offset;
            if (Covered(camera, slots[k - 1], label) is { } overlap)
                faults.Add($"slot {k} \"{label.Text}\": {overlap:0} px under the arm of slot {k - 1}");
        }
        Assert.True(faults.Count == 0, $"level {level}: {string.Join("; ", faults)}");
    }

    /// <summary>How many pixels of the label's width the near slot's arm stands over, or null when none.</summary>
    private static float? Covered(Camera camera, Transform near, Text3D label)
    {
        var arm = near.Owner.Transform.Find("Arm")!.Owner.GetComponent<MeshRenderer>()!.Bounds;
        var box = label.Bounds;
        var (left, right) = (OnScreen(camera, box.Min), OnScreen(camera, box.Max));
        float y = OnScreen(camera, box.Center).Y;
        var (top, bottom) = (
            OnScreen(camera, arm.Center with { Y = arm.Max.Y }),
            OnScreen(camera, arm.Center with { Y = arm.Min.Y })
        );
        if (y > top.Y || y < bottom.Y)
            return null;
        float x = bottom.X + (top.X - bottom.X) * (y - bottom.Y) / (top.Y - bottom.Y);
        float half = (OnScreen(camera, arm.Center with { X = arm.Max.X }).X - OnScreen(camera, arm.Center).X);
        float overlap = MathF.Min(right.X, x + half) - MathF.Max(left.X, x - half);
        return overlap > 0 ? overlap : null;
    }

    private static Vector2 OnScreen(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
