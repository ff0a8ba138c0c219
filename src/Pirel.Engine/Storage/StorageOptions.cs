namespace Pirel.Engine;

/// <summary>How this host keeps its files. Register one as a service before the first read to change the defaults.</summary>
public sealed record StorageOptions
{
    private static readonly StorageOptions Defaults = new();

    public static StorageOptions Current => App.FindService<StorageOptions>() ?? Defaults;

    /// <summary>Whether a write waits for the disk. Throw-away games switch it off for speed.</summary>
    public bool FlushToDisk { get; init; } = true;

    /// <summary>Signs the tamper-resistant preferences.</summary>
    public string SigningKey { get; init; } = "";

    /// <summary>Enciphers the encrypted preferences.</summary>
    public string EncryptionKey { get; init; } = "";
}
