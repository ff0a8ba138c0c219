namespace Pirel.Game;

/// <summary>Every key and backend identifier. None of them may be logged.</summary>
public sealed class KeySettings
{
    /// <summary>Signs the tamper-resistant preferences. Under another key the saved ones are set aside as unreadable.</summary>
    public string PreferenceSigning { get; set; } = "t7Qm2LxV9cRb4HnZ0sWk6JdE3yPa8UfG";

    /// <summary>Enciphers the encrypted preferences. Under another key the saved ones are set aside as unreadable.</summary>
    public string PreferenceEncryption { get; set; } = "Nq5Ze1BvK8oTc3XhM7iDr0YgA6wSl4Fu";

    public string CrashReportAppId { get; set; } = "Pw2xGd8RnTc4YhM6qLz0VbJ3sKf9EaU7oWi1NrXl";
    public string CrashReportApiKey { get; set; } = "Hq3vNw7TzLp9XcR2mKd6BfY8sJg4WtA1eUo5ViZk";
}
