/*
 * Builds three notices that live outside the pop-up stack: the saving notice, the update banner
 * and the download dialog. Each method lays out its nodes under the given parent, then adds a
 * component that holds the parts to be changed later. Buttons are connected last, since their
 * handlers belong to that component. The saving notice opens a canvas of its own, while the other
 * two become part of the parent's tree.
 */
namespace Pirel.Game;

/// <summary>What shows among the pop-ups without being on their stack.</summary>
public static class NoticeTemplates
{
    /// <summary>Over the curtain and the passing notices too.</summary>
    private const int SavingNoticeOrder = 30;

    /// <summary>
    /// Hangs from the top of every screen of the game while progress is not being saved, between the lobby's coins and its
    /// options, and in the editor's bottom right corner, over the hints, clear of its fields; it lets every touch through.
    /// </summary>
    public static SavingNotice SavingNotice(Node parent)
    {
        const float X = 72, Width = 300, Height = 64, Margin = 6, IconSize = 40, IconX = -120, TextX = 22, TextWidth = 236;
        var canvas = new Canvas("SavingNotice", SortingLayer.Overlay, SavingNoticeOrder, parent) { IgnoresPointer = true };
        var plate = canvas.Plate("ui/panel-small", 0, 0, Width, Height).Box;
        plate.Icon("icons/warning", IconX, 0, IconSize);
        plate.Text(Game.SavingNotice.NotSaved, TextStyles.Outlined(20, fill: Palette.Gold), TextX, 11, TextWidth);
        // With tags and wrapping off, the reason stays one literal line, which Text sets smaller
        // if it is wider than its box.
        var reason = plate.Text("", TextStyles.Body(16, Palette.Cream) with { HasTags = false, Wraps = false }, TextX, -13, TextWidth, 24);
        // Place pins the plate anew on each call, so it can be called whenever the layout changes.
        // The signs of the offsets point inward: left and up from the bottom right corner, down
        // from the top.
        return parent.Add(new SavingNotice
        {
            View = canvas,
            TextReason = reason,
            Place = wide => _ = wide ? plate.Pin(Anchors.BottomRight, -Margin, Margin) : plate.Pin(Anchors.Top, X, -Margin),
        });
    }

    public static Banner UpdateBanner(RectNode parent)
    {
        // The root has no height and sits on the parent's top edge. The view's centre starts 100
        // above it, so the view spans 50 to 150 beyond the edge and is out of sight until it is
        // moved down.
        const float Height = 100;
        var root = parent.Box("UpdateBanner", 0, 0, Screen.Width, 0).Pin(Anchors.Top);
        var view = root.Box("View", 0, Height, Screen.Width, Height);
        var back = view.Fill("Back");
        back.Add(new Image("ui/panel-small"));
        back.Icon("icons/gift", -258, 0, 64);
        back.Text("A new version is here!", TextStyles.Outlined(28), -50, 0, 336);
        var update = back.Pill("Update", Tone.Green, 210, 0, 164, 62);
        update.Node.IsActive = SocialManager.Instance.HasStorePage;

        var banner = root.Add(new BannerUpdateNotification { ObjectMainView = view, BGRectTransform = back });
        update.Clicked += banner.PressGoToMarketButton;
        return banner;
    }

    public static UIDownloadEpisode DownloadDialog(RectNode parent)
    {
        const float IconSize = 190;
        var frame = new PopupFrame("", 540, 600);
        frame.Root.SetParent(parent, keepWorldPosition: false);
        // The veil is added after the frame's panel and would cover it, so it moves to the first
        // place among its siblings. Its Widget takes the pointer beside the panel.
        var shade = frame.Root.Veil(Palette.Night.Faded(0.78f)).Node;
        shade.SiblingIndex = 0;
        shade.Add<Widget>();

        // Two copies of the icon lie on each other: a violet one below, and one in its own colours
        // inside a clipping box. FillIcon lowers the top of that box, so a share of 0.25 gives an
        // inset of 142.5 and shows the lowest 47.5 of 190. Pinning the upper copy to the bottom
        // keeps it in place while the box shrinks.
        var icon = frame.Panel.Icon("lobby/package-1", 0, 120, IconSize);
        icon.Color = Palette.Violet;
        var filled = icon.Box.Fill("Filled");
        filled.Clips = true;
        filled.Icon("lobby/package-1", 0, 0, IconSize).Box.Pin(Anchors.Bottom);

        var retry = frame.Panel.Pill("Retry", Tone.Green, 0, -215, icon: "icons/retry");
        var dialog = frame.Root.Add(new UIDownloadEpisode
        {
            TextEpisodeNo = frame.Title,
            TextProgress = frame.Panel.Text("", TextStyles.Outlined(36, fill: Palette.Gold), 0, -10),
            TextMessage = frame.Panel.Text("", TextStyles.Body(28, Palette.Cream), 0, -100, 440, 110),
            ObjCloseButton = frame.Close.Node,
            ObjRetryButton = retry.Node,
            FillIcon = share => filled.Stretch = new(0, IconSize * (1 - share), 0, 0),
        });
        frame.Close.Clicked += dialog.OnPressButtonCancel;
        retry.Clicked += dialog.OnPressButtonRetry;
        return dialog;
    }
}
