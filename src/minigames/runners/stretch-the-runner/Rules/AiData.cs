using System.Text.Json;

namespace ScaleMan;

/// <summary>A recorded slider track: the times since the start of a run, in milliseconds, and the value applied at each.</summary>
public sealed class AiData
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public List<double> Times = [];
    public List<float> SliderValues = [];

    public void AddStep(double t, float v)
    {
        Times.Add(t);
        SliderValues.Add(v);
    }

    /// <summary>The steps that both lists hold; a longer list's tail is a content error, and is dropped.</summary>
    public int Count => Math.Min(Times.Count, SliderValues.Count);

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    public static AiData FromJson(string json) => JsonSerializer.Deserialize<AiData>(json, Format) ?? new AiData();
}
