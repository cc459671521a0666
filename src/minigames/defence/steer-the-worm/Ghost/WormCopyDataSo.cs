namespace VoRevaRodi;

/// <summary>The recorded state of one part of the worm in one frame of a tutorial's solution.</summary>
[Saveable]
public sealed record WormPartCopyData
{
    public Vector3 position;
    public Vector3 faceLocalPostion;
    public Quaternion rotation = Quaternion.Identity;
    public Sprite? Sprite;
}

/// <summary>One frame of the recording: the parts head first.</summary>
[Saveable]
public sealed record CopyDataList
{
    public List<WormPartCopyData> list = [];
}

/// <summary>A tutorial's recording: the frames of its solution, and the buttons to press in order.</summary>
[Saveable]
public sealed class WormCopyDataSo
{
    public List<CopyDataList> copyDataListList = [];
    public List<EUIKeyAndTutKey> keyList = [];
}
