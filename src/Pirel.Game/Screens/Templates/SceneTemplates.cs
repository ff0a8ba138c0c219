namespace Pirel.Game;

/// <summary>The scenes that a switch loads by name, and the layers that stay above them all.</summary>
public static class SceneTemplates
{
    private const int CurtainOrder = 10;

    private static readonly Dictionary<string, Action> scenes = new()
    {
        ["Lobby"] = () => Scene.Load(LobbyTemplate.Create),
        ["GamePool"] = () => Scene.Load(PoolTemplates.Shared),
        ["Game"] = () => Scene.Load(GameSceneTemplate.Create),
    };

    public static void Load(string name) => scenes[name]();

    /// <summary>The parent of all pop-ups, with the blocker that dims what lies behind them.</summary>
    internal static (RectNode Group, Widget Blocker) PopupLayer(Node parent)
    {
        var group = new Canvas("Popups", SortingLayer.Popup, parent: parent);
        var blocker = group.Veil(Palette.Night.Faded(0.78f)).Node.Hidden();
        blocker.Name = "Blocker";
        blocker.Add(new Animator().State("FadeIn", 0.2f, t => blocker.Alpha = t));
        return (group, blocker.Add<Widget>());
    }

    /// <summary>Stands in for a scene that has been removed before the curtain is down.</summary>
    internal static Still Afterimage(Node parent) =>
        new Canvas("Afterimage", SortingLayer.Effect, parent: parent).Add(new Still { Enabled = false });

    internal static UISceneLoading Curtain(Node parent)
    {
        var canvas = new Canvas("Curtain", SortingLayer.Overlay, CurtainOrder, parent).Hidden();
        var colour = canvas.Veil(Color.Black);
        foreach (var gem in Palette.Gems)
        {
            const float Pitch = 56, Hop = 18;
            var picture = canvas.Picture(gem.Of("pieces/gem"), (gem.Id - 2.5f) * Pitch, 0, 0.7f).Node;
            float lag = gem.Id * 0.1f;
            picture.Add(new Animator().Loop("Hop", 0.9f, t => picture.LocalY = Hop * Math.Max(0, Easing.Wave(t - lag))));
        }

        return canvas.Add(new UISceneLoading { ImageColorFade = colour });
    }
}
