namespace Pirel.Engine;

/// <summary>Protects a preference file on its way to the disk.</summary>
internal interface IPreferenceSeal
{
    byte[] Seal(byte[] content);

    /// <summary>The content, or null when the file was altered or sealed under another key.</summary>
    byte[]? Open(byte[] file);
}
