namespace Pirel.Engine;

/// <summary>How this host sends web requests. Register one as a service to change the defaults.</summary>
public sealed record WebOptions
{
    private static readonly WebOptions Defaults = new();

    public static WebOptions Current => App.FindService<WebOptions>() ?? Defaults;

    /// <summary>How long a request may take, from sending to the last byte of the reply.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>A longer reply fails its request, so that a wild server cannot fill the memory.</summary>
    public int MaxReplyBytes { get; init; } = 64 << 20;
}
