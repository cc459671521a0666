using System.Reflection;
using System.Text.RegularExpressions;
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// A game's class named like an on-screen stick or a camera's follow stands on the engine's core for it: it holds a
/// <see cref="Stick"/>, a <see cref="FollowMotion"/> or a <see cref="CameraRig"/>, itself or through its bases, so
/// that the next one written is not a fifth way of doing the same.
/// </summary>
public sealed partial class StickAndFollowCensusTests
{
    /// <summary>Classes whose names say stick or follow though they are neither, each with what it is.</summary>
    private static readonly Dictionary<string, string> NotOfTheKind = new()
    {
        ["ScaleMan.Joystick"] = "the runner's size slider, a panel over the engine's slider",
    };

    public static TheoryData<string, Type> Kinds =>
        new() { { "stick", typeof(Stick) }, { "camera follow", typeof(FollowMotion) } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_class_named_for_the_kind_stands_on_its_core(string kind, Type core)
    {
        var named = SingletonPlaces
            .GameAssemblies()
            .SelectMany(game => game.GetTypes())
            .Where(type => type.IsClass && type.FullName is { } name && !name.Contains('<') && IsNamedFor(kind, type))
            .ToList();
        Assert.NotEmpty(named);

        var astray = named
            .Where(type => !NotOfTheKind.ContainsKey(type.FullName!) && !StandsOn(type, core, kind))
            .Select(type => type.FullName)
            .ToList();

        Assert.True(
            astray.Count == 0,
            $"Build these on the engine's {core.Name} (or name what they are):\n" + string.Join("\n", astray)
        );
    }

    [Fact]
    public void The_census_tells_a_class_on_the_core_from_one_beside_it()
    {
        Assert.True(
            IsNamedFor("stick", typeof(LooseJoystick)) && !StandsOn(typeof(LooseJoystick), typeof(Stick), "stick")
        );
        Assert.True(StandsOn(typeof(InheritedRocker), typeof(Stick), "stick"));
        Assert.True(IsNamedFor("camera follow", typeof(RigCameraFollower)));
        Assert.True(StandsOn(typeof(RigCameraFollower), typeof(FollowMotion), "camera follow"));
        Assert.False(IsNamedFor("camera follow", typeof(InheritedRocker)));
    }

    /// <summary>A class that is a case of what the census knows by name, for the test of the census itself.</summary>
    internal static bool IsNamedFor(string kind, Type type)
    {
        string name = type.Name.Split('`')[0];
        return kind == "stick" ? StickName().IsMatch(name) : FollowName().IsMatch(name);
    }

    internal static bool StandsOn(Type type, Type core, string kind) =>
        Lineage(type)
            .SelectMany(holder =>
                holder.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Any(field => field.FieldType == core || (kind == "camera follow" && field.FieldType == typeof(CameraRig)));

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (Type? each = type; each is not null && each != typeof(object); each = each.BaseType)
            yield return each;
    }

    [GeneratedRegex("joystick|stick$|^stick|rocker", RegexOptions.IgnoreCase)]
    private static partial Regex StickName();

    [GeneratedRegex(@"camera\w*follow|follow\w*camera", RegexOptions.IgnoreCase)]
    private static partial Regex FollowName();

    private class LooseJoystick
    {
        public Vector2 Offset { get; set; }
    }

    private class StickHolder
    {
        private readonly Stick stick = new();

        public bool Held => stick.IsHeld;
    }

    private sealed class InheritedRocker : StickHolder;

    private sealed class RigCameraFollower
    {
        public CameraRig? Rig { get; set; }
    }
}
