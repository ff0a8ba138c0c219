namespace Pirel.Game;

/// <summary>Every key and backend identifier. None of them may be logged.</summary>
public sealed class KeySettings
{
    /// <summary>
    /// Signs the tamper-resistant preferences. Under another key the saved ones are set aside, and come back with this key.
    /// </summary>
    public string PreferenceSigning { get; set; } = "t7Qm2LxV9cRb4HnZ0sWk6JdE3yPa8UfG";

    /// <summary>
    /// Enciphers the encrypted preferences. Under another key the saved ones are set aside, and come back with this key.
    /// </summary>
    public string PreferenceEncryption { get; set; } = "Nq5Ze1BvK8oTc3XhM7iDr0YgA6wSl4Fu";

    /// <summary>
    /// The table files' keys, of 32 characters each; the application identifier selects one. The built-in tables are enciphered
    /// under the first, or under PIREL_TABLE_KEY when that is in the environment of a clean build.
    /// </summary>
    public string TableM3 { get; set; } = "k4Vd9XbT2nRw7LcZ5hQm0JyF8sGp3AeU";
    public string TableM2 { get; set; } = "B6tY1oMx8KfW3rDj5NqH0zCv7PuS2gLi";

    /// <summary>The 24-character key of the server protocol's TripleDES cipher.</summary>
    public string ServerProtocol { get; set; } = "r8Gz3WnK6bXe1TqJ9mHc4VdY";

    /// <summary>The achievements for 1, 3, 6, 10 and 15 cleared packages, with commas between.</summary>
    public string Achievements { get; set; } = "packages-1,packages-3,packages-6,packages-10,packages-15";

    public string CrashReportAppId { get; set; } = "Pw2xGd8RnTc4YhM6qLz0VbJ3sKf9EaU7oWi1NrXl";
    public string CrashReportApiKey { get; set; } = "Hq3vNw7TzLp9XcR2mKd6BfY8sJg4WtA1eUo5ViZk";
}
