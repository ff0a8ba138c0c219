namespace Pirel.Game;

/// <summary>Shows the panels below it a page at a time. No screen uses it.</summary>
public sealed class UIServer : Component
{
    private static readonly HostLocal<UIServer?> current = new();

    private Dictionary<string, CPanel> dPanels = [];

    public static UIServer? main => current.Value.OrNull();

    /// <summary>The names of each page's panels. A name after a question mark leaves that panel as it is.</summary>
    public Dictionary<string, HashSet<string>> pages { get; init; } = [];

    public string defaultPage { get; init; } = "";
    public string currentPage { get; private set; } = "";
    public string previousPage { get; private set; } = "";

    /// <summary>Dropped while any panel is still moving.</summary>
    public void ShowPage(string p)
    {
        if (CPanel.uiAnimation > 0 || p == currentPage)
            return;

        var page = pages[p];
        (previousPage, currentPage) = (currentPage, p);
        foreach (var (name, panel) in dPanels)
        {
            if (!page.Contains($"?{name}"))
                panel.SetActive(page.Contains(name));
        }
    }

    public void ShowPreviousPage() => ShowPage(previousPage);

    public void HideAll()
    {
        foreach (var panel in dPanels.Values)
            panel.SetActive(false);
    }

    public void SetPause(bool p) => Time.Scale = p ? 0 : 1;

    protected override void Wake() => current.Value = this;

    protected override void Start()
    {
        dPanels = Node.FindAll<CPanel>(includeInactive: true).ToDictionary(panel => panel.Node.Name);
        if (defaultPage.Length > 0)
            ShowPage(defaultPage);
    }
}
