using System.Text.Json.Nodes;
using Pirel.Offline;
using Pirel.Testing;

namespace Pirel.Game.Tests;

/// <summary>
/// The services and their stand-ins without any scene, with a server to talk to. It can restart on the same files.
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    private readonly TempFolder folder = new();
    private HeadlessHost? host;

    public HeadlessHost Host => host!;
    public LoopbackServer Server => field ??= new();
    public GameSettings Settings { get; } = new();
    public AddressSettings Addresses => Settings.Addresses;
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Replaces stand-ins at every start.</summary>
    public Action<ServiceRegistry>? Replace { get; set; }

    public TipCard? Card => App.Service<TipScreen>().Card;

    public string PathOf(string name) => folder.PathOf(name);

    /// <summary>Starts a run, ending any earlier one, and steps its first frame.</summary>
    public void Boot(bool showsAds = true, Action? meanwhile = null)
    {
        host?.Quit();
        host?.Dispose();
        meanwhile?.Invoke();
        var services =
            OfflineServices.Register(new ServiceRegistry(), new OfflineOptions { Settings = Settings, ShowsAds = showsAds });
        Replace?.Invoke(services);
        host = new HeadlessHost(dataFolder: folder.FullName, configure: options => options with
        {
            Services = services,
            OpenLink = link => OpenedLinks.Add(link.OriginalString),
        });
        Scene.Load(ServiceTemplates.Create);
        host.Step();
    }

    /// <summary>Boots, and steps until the services have their configurations and the ads have loaded.</summary>
    public void Start(Action? meanwhile = null)
    {
        Boot(meanwhile: meanwhile);
        Host.WaitForWeb(() => SocialManager.Instance.IsInitFacebook() && AdsManager.Instance.IsEnableAdmobAd());
        Settle();
    }

    /// <summary>Steps long enough for any chain of stand-ins' answers.</summary>
    public void Settle() => Host.Step(10);

    public void SignIn()
    {
        SocialManager.Instance.LoginFacebook();
        Settle();
    }

    /// <summary>
    /// The cloud's analytics events so far, as lines of "name value value ...", with the values of the given keys.
    /// </summary>
    public IEnumerable<string> Events(string prefix, params string[] keys) =>
        from line in File.ReadLines(PathOf("reports/analytics.jsonl"))
        let record = JsonNode.Parse(line)!.AsObject()
        where record.Text("sink") == "cloud" && record.Text("name").StartsWith(prefix)
        select string.Join(' ', [record.Text("name"), .. keys.Select(record["parameters"]!.AsObject().Text)]).TrimEnd();

    public void Dispose()
    {
        Server.Dispose();
        host?.Dispose();
        folder.Dispose();
    }
}
