/*
 * Builds the tip cards and the tip banner. Interstitial and Rewarded both start from Card, which
 * makes the canvas, the frame and the close button, then add their own footer and a TipCard whose
 * Close the buttons call. Rewarded also gives its card a callback that redraws the countdown.
 * Banner stands apart: it makes a plain canvas without a card, laid out by size and position.
 */
namespace Pirel.Offline;

/// <summary>The looks of the tips. All their motion is in real time, since an advertisement stops the game's.</summary>
internal static class TipTemplates
{
    private const int AboveEverything = 100;
    /// <summary>
    /// One below the promotion's banner, which shares this layer and so covers the tip.
    /// </summary>
    private const int AboveLobby = 10;
    /// <summary>
    /// Both the card's running time and the divisor for the countdown bar, so that the bar is full
    /// just when the time is up.
    /// </summary>
    private const float RewardSeconds = 5;
    private const float FooterY = -405;
    private const float BarWidth = 400, BarInset = 6;

    /// <summary>Banner positions as points of the screen, in the order of <see cref="EAdPosition"/>.</summary>
    private static readonly Vector2[] BannerAnchors =
        [Anchors.Top, Anchors.Bottom, Anchors.TopLeft, Anchors.TopRight, Anchors.BottomLeft, Anchors.BottomRight, Anchors.Centre];

    /// <summary>A card that closes at a click anywhere.</summary>
    public static TipCard Interstitial(Tip tip)
    {
        var (canvas, close) = Card(tip);
        var prompt = canvas.Text("Click to continue", TextStyles.Outlined(34, fill: Palette.Gold), y: FooterY).Node;
        prompt.ScaleTo(1.06f, 0.7f).Ease(Ease.InOutSine).Loop(yoyo: true).RealTime();

        var card = canvas.Add<TipCard>();
        close.Calls(card.Close);
        // Covers the whole canvas and is added after the frame, so a click on the frame closes the
        // card too.
        canvas.Fill("Anywhere").Add<Widget>().Clicked += card.Close;
        return card;
    }

    /// <summary>A card with a countdown, which turns into a button when it has run out.</summary>
    public static TipCard Rewarded(Tip tip)
    {
        var (canvas, close) = Card(tip);
        var countdown = canvas.Child("Countdown", 0, FooterY);
        countdown.Text("Watch to the end", TextStyles.Outlined(26, fill: Palette.Lilac), 30, 44);
        var track = countdown.Plate("ui/progress-track", 30, 0, BarWidth, 30).Box;
        var fill = track.Plate("ui/progress-fill-gold", 0, 0, 0, 18).Box.Pin(Anchors.Left, BarInset);
        var seconds = countdown.Icon("ui/round-gold", -195, 0, 96).Node.Text("", Tone.Gold.Text(42), 0, 3, width: 60);
        // Stands where the countdown does; ShowTimeLeft keeps just one of the two active.
        var done = canvas.Pill("Continue", Tone.Green, 0, FooterY, 320, 96, "icons/tick").WithClick();

        var card = canvas.Add(new TipCard { Seconds = RewardSeconds, ShowTimeLeft = ShowTimeLeft });
        // Both buttons call the same Close, so an early exit and a finished one are not told apart
        // here.
        close.Calls(card.Close);
        done.Calls(card.Close);
        // Sets the first state at once; without it the button would show together with the
        // countdown until the card's first call.
        ShowTimeLeft(RewardSeconds);
        return card;

        void ShowTimeLeft(float left)
        {
            // Rounded up, so 4.2 seconds show as 5 and the number never reads 0 while the
            // countdown is visible.
            seconds.Text = $"{MathF.Ceiling(left)}";
            // The bar grows as time runs out: with 5 seconds left it is 18 wide, at 2.5 it is 203,
            // and at 0 it is 400 - 12 = 388. The least width equals the bar's height, so it never
            // gets narrower than it is high.
            fill.Size = fill.Size with { X = float.Lerp(BarWidth - 2 * BarInset, fill.Size.Y, left / RewardSeconds) };
            (countdown.IsActive, done.Node.IsActive) = (left > 0, left <= 0);
            // The pop starts again on each call with no time left.
            if (left <= 0)
                done.Node.ScaleTo(0.6f, 0.3f).From().Ease(Ease.OutBack).RealTime();
        }
    }

    public static Node Banner(Tip tip, EAdBannerSize size, EAdPosition position)
    {
        var canvas = new Canvas("TipBanner", SortingLayer.Panel, AboveLobby);
        bool isMedium = size == EAdBannerSize.MediumRectangle;
        // Sizes other than the medium rectangle become a strip as wide as the screen.
        var area = isMedium ? new Vector2(360, 330) : new(Screen.Portrait.X, 90);
        var plate = canvas.Plate("ui/panel-small", 0, 0, area.X, area.Y).Box;
        // An undefined position goes to the bottom instead of indexing past the table. A new
        // EAdPosition value needs an anchor at the same index, or this lookup throws.
        plate.Pin(Enum.IsDefined(position) ? BannerAnchors[(int)position] : Anchors.Bottom).Add<Widget>();

        var advice = TextStyles.Body(21, Palette.Cream);
        if (isMedium)
        {
            plate.Icon(tip.Picture, 0, 40, 300);
            plate.Text(tip.Advice, advice, 0, -105, width: 310, height: 70);
        }
        else
        {
            // Picture, label and advice span -298 to 298 without overlapping: -298 to -206, -200
            // to -136 and -122 to 298.
            plate.Icon(tip.Picture, -252, 0, 92);
            plate.Text("Tip", TextStyles.Outlined(28, fill: Palette.Gold), -168, 1, width: 64);
            plate.Text(tip.Advice, advice with { Align = Anchors.Left }, 88, 1, width: 420, height: 62);
        }

        return canvas;
    }

    /// <summary>A canvas that takes input even during a scene switch, with the tip in a pop-up's frame.</summary>
    private static (Canvas Canvas, Button Close) Card(Tip tip)
    {
        var canvas = new Canvas("TipCard", SortingLayer.Overlay, AboveEverything) { AlwaysTakesInput = true };
        canvas.Veil(Palette.Night).Node.Add<Widget>();
        canvas.Picture("scenes/grotto").Color = Color.White.Faded(0.45f);
        canvas.Icon("ui/rays", 0, 60, 1100).Node.RotateTo(-360, 40).Ease(Ease.Linear).Loop().RealTime();

        var frame = new PopupFrame(tip.Title, 580, 680, y: 50);
        frame.Root.SetParent(canvas, keepWorldPosition: false);
        frame.Panel.Icon(tip.Picture, 0, 90, 496);
        frame.Panel.Well(0, -195, 496, 190).Text(tip.Advice, TextStyles.Body(32), width: 440, height: 160);
        frame.Panel.ScaleTo(0.85f, 0.3f).From().Ease(Ease.OutBack).RealTime();
        // From turns the tween round: the canvas starts at 0 and fades in to its present opacity.
        canvas.FadeTo(0, 0.15f).From().RealTime();
        return (canvas, frame.Close.WithClick());
    }
}
