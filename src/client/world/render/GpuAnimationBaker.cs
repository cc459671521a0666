using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>One clip to bake: how long it lasts, whether it loops, and the mesh's vertex positions at a time.</summary>
public sealed record BakeClip(string Name, float Seconds, bool Loop, Func<float, Vector3[]> Pose);

/// <summary>What baking gives: the texture the shader reads, the clip table, and the box the positions are kept in.</summary>
public sealed record BakedAnimation(
    Texture Texture,
    GpuAnimationData[] Clips,
    string[] Names,
    Vector3 BoxMin,
    Vector3 BoxSize
);

/// <summary>
/// Samples every clip of a model at the baking rate into one texture: a row a frame, two texels a vertex holding
/// the high and low bytes of its position within the model's box, so that the shader needs no skinning.
/// </summary>
public static class GpuAnimationBaker
{
    private const int TexelsPerVertex = 2;
    private const float Steps = 65535;
    private const int BytesPerTexel = 4;

    public static BakedAnimation Bake(int vertexCount, IReadOnlyList<BakeClip> clips)
    {
        var frames = clips.Select(clip => Sample(clip, vertexCount)).ToArray();
        var all = frames.SelectMany(poses => poses).SelectMany(pose => pose).ToArray();
        var (min, max) = (all.Aggregate(Vector3.Min), all.Aggregate(Vector3.Max));
        var size = Vector3.Max(max - min, new Vector3(1e-4f));
        int rows = frames.Sum(poses => poses.Length);
        int width = vertexCount * TexelsPerVertex;
        if (width > Texture.MaxSize || rows > Texture.MaxSize)
            throw new ArgumentException($"{vertexCount} vertices in {rows} frames do not fit one texture");

        var texture = new Texture(width, rows)
        {
            Name = "BakedAnimation",
            Filter = TextureFilter.Point,
            Wrap = TextureWrap.Clamp,
        };
        var table = new GpuAnimationData[clips.Count];
        int row = 0;
        for (int c = 0; c < clips.Count; c++)
        {
            table[c] = new GpuAnimationData
            {
                startFrameIndex = row,
                nbrOfFramesPerSample = frames[c].Length,
                loop = clips[c].Loop,
                nextStateIndex = -1,
            };
            foreach (var pose in frames[c])
                WriteRow(texture, row++, pose, min, size);
        }
        texture.Apply();
        return new BakedAnimation(texture, table, [.. clips.Select(clip => clip.Name)], min, size);
    }

    /// <summary>At least two frames, the last at the clip's very end.</summary>
    private static Vector3[][] Sample(BakeClip clip, int vertexCount)
    {
        int count = Math.Max(2, (int)MathF.Round(clip.Seconds * GlobalConstants.SampleFrameRate) + 1);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(frame =>
                {
                    var pose = clip.Pose(clip.Seconds * frame / (count - 1));
                    if (pose.Length != vertexCount)
                        throw new ArgumentException(
                            $"the clip {clip.Name} gives {pose.Length} positions for {vertexCount} vertices"
                        );
                    return pose;
                }),
        ];
    }

    private static void WriteRow(Texture texture, int row, Vector3[] pose, Vector3 min, Vector3 size)
    {
        for (int v = 0; v < pose.Length; v++)
        {
            var scaled = Vector3.Clamp((pose[v] - min) / size, Vector3.Zero, Vector3.One) * Steps;
            var (x, y, z) = ((int)MathF.Round(scaled.X), (int)MathF.Round(scaled.Y), (int)MathF.Round(scaled.Z));
            int at = (row * texture.Width + TexelsPerVertex * v) * BytesPerTexel;
            Write(texture.Bytes[at..], x >> 8, y >> 8, z >> 8);
            Write(texture.Bytes[(at + BytesPerTexel)..], x & 255, y & 255, z & 255);
        }
    }

    private static void Write(Span<byte> texel, int r, int g, int b) =>
        (texel[0], texel[1], texel[2], texel[3]) = ((byte)r, (byte)g, (byte)b, byte.MaxValue);
}
