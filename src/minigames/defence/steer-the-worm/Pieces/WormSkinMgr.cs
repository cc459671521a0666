namespace VoRevaRodi;

/// <summary>The skins, and their copies expanded to every direction; the authored skins are never changed.</summary>
public sealed class WormSkinMgr : RuvMonoSingleton<WormSkinMgr>
{
    public List<WormSkinSo> soList = [];

    [NotSaved]
    public List<WormSkinSo> soList2 = [];

    protected override void OnCreate() => Prepare();

    public void Prepare()
    {
        soList2.Clear();
        foreach (var skin in soList)
        {
            var copy = skin.Copy();
            copy.GenerateAllDirection();
            soList2.Add(copy);
        }
    }
}
