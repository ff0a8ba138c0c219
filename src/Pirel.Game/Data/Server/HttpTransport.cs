namespace Pirel.Game;

/// <summary>Posts a command's JSON to its address. A command that may be retried gets a second attempt.</summary>
public sealed class HttpTransport : IServerTransport
{
    public void Send(WebCommandBase command, Action<string?> answer) => Post(command, answer, command.IsRetry);

    private static void Post(WebCommandBase command, Action<string?> answer, bool retry) =>
        WebRequest.Post(command.URL, command.RequestString, timeout: TimeSpan.FromSeconds(command.TimeOut)).Then(request =>
        {
            if (!request.Succeeded)
                Log.Warning($"Request {command.CommandKey} ({command.SubUrl}) failed: {request.Error}");

            if (!request.Succeeded && retry)
                Post(command, answer, retry: false);
            else
                answer(request.Succeeded ? request.Text : null);
        });
}
