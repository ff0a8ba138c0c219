namespace Pirel.Game;

/// <summary>The cloud backend's push messages. A request answers with its error, or with null.</summary>
public interface ICloudMessaging
{
    event Action<string>? MessageReceived;

    event Action<string>? TokenReceived;

    bool RegistersTokenAtStart { get; set; }

    void Subscribe(string topic, Action<string?> done);

    void RequestPermission(Action<string?> done);
}
