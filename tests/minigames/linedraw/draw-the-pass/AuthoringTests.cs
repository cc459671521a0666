using Krin.Testing;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The level builder that poses copies of a level after reference scenes.</summary>
public sealed class AuthoringTests : EngineTest
{
    /// <summary>A builder's first call makes its copy, whatever step another builder stands at.</summary>
    [Fact]
    public void Each_builder_begins_with_its_own_copy_whatever_another_builder_did()
    {
        var template = new Template("Posable").With(new TempModel());
        var (first, second) = (Builder(template), Builder(template));

        first.OnCreateAction();
        second.OnCreateAction();

        Assert.NotNull(first.temp);
        Assert.NotNull(second.temp);
        Assert.NotSame(first.temp, second.temp);
    }

    private static AutoCreateLevel Builder(Template template)
    {
        var builder = new SceneObject("Builder").AddComponent<AutoCreateLevel>();
        builder.tempPrefab = template;
        return builder;
    }
}
