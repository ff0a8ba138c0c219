using System.Text;

namespace Pirel.Engine;

/// <summary>One file of an <see cref="AssetBundle"/>.</summary>
public sealed record BundleAsset(string Path, byte[] Bytes)
{
    /// <summary>The file's name without folder or extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The file's extension without its dot, such as "json".</summary>
    public string Kind => System.IO.Path.GetExtension(Path).TrimStart('.');

    public string Text => Encoding.UTF8.GetString(Bytes);
}
