using Krin.Script;

namespace Krin.Client.Tests.DevTools;

public sealed class LoadPrevewerTests : EngineTest
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(-9, false)] // the lookup fails
    public void OneVariantShowsOnceTheAreaIsKnown(int area, bool home)
    {
        LoadPrevewer.AreaScope = () => area >= 0 ? area : throw new InvalidOperationException("no network");
        var holder = new SceneObject("Preview");
        var (first, second) = (new SceneObject("Home"), new SceneObject("Abroad"));
        first.Transform.SetParent(holder.Transform);
        second.Transform.SetParent(holder.Transform);
        var preview = holder.AddComponent<LoadPrevewer>();
        WaitUntil(() => preview.scope >= 0 && first.IsActive != second.IsActive);
        Assert.Equal(home, first.IsActive);
        if (area < 0)
            TakeExceptions();
    }

    public override void Dispose()
    {
        LoadPrevewer.AreaScope = Krin.Script.Utility.GetAreaScope;
        base.Dispose();
    }
}
