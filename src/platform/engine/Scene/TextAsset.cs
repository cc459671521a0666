using System.Text;

namespace Krin.Engine;

/// <summary>The contents of a file, as bytes or as UTF-8 text.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset() { }

    public TextAsset(byte[] bytes) => Bytes = bytes;

    public TextAsset(string text) => Bytes = Encoding.UTF8.GetBytes(text);

    public byte[] Bytes { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public override string ToString() => Text;
}
