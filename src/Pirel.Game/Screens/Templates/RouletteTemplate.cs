namespace Pirel.Game;

/// <summary>The daily roulette: a wheel on its stand under a banner, without a panel.</summary>
internal static class RouletteTemplate
{
    private const float WheelY = 30;
    private const float WheelTurnsPerLightTurn = 8;
    private const float ButtonY = -418;
    private const float ButtonWidth = 400;
    private const float ButtonHeight = 104;

    public static Popup Create()
    {
        var root = PopupFrame.Bare("Roulette");
        root.Veil(Palette.Night.Faded(0.5f));
        var light = root.Child("Light", 0, WheelY);
        light.Rays(0, 0, 900).Alpha = 0.55f;
        var wheel = Wheel(root.Box("Wheel", 0, WheelY, 540, 540));

        // The light turns with the wheel, more slowly, and rests when it rests.
        light.Add(new Animator().Loop("Follow", 1, _ => light.LocalRotation = wheel.rouletteBody.LocalRotation / WheelTurnsPerLightTurn));
        root.Plate("ui/banner", 0, 420, 470, 100).Node.Text("Daily Spin", Tone.Teal.Text(44), 0, 6, 330);

        var close = root.CloseButton(268, 440);
        var free = SpinButton(root, "Free Spin", Tone.Green);
        var video = SpinButton(root, "Spin again", Tone.Teal, "icons/video");
        var paid = SpinButton(root, $"Spin  x {PopupDailySpinReward.RetryCoinCount}", Tone.Gold, "ui/coin");
        var popup = root.Add(new PopupDailySpinReward
        {
            Wheel = wheel,
            FreeButton = free.Node,
            VideoButton = video.Node,
            CoinButton = paid.Node,
            objCloseButton = close.Node,
        });
        popup.CloseTweeningButtons.Add(close.Node);
        close.Clicked += popup.OnEventClose;
        foreach (var button in new[] { free, video, paid })
            button.Clicked += popup.OnPressSpin;

        return popup;
    }

    private static Button SpinButton(Node root, string text, Tone tone, string? icon = null)
    {
        var button = root.Pill(text, tone, 0, ButtonY, ButtonWidth, ButtonHeight, icon).WithClick();
        button.Node.Breathing(0.03f);
        return button;
    }

    private static RouletteWheel Wheel(RectNode box)
    {
        box.Add<Widget>();
        box.Picture("roulette/stand", 0, -300);
        var body = box.Picture("roulette/wheel").Node;
        foreach (var (index, (reward, _)) in PopupDailySpinReward.itemData.Index())
        {
            var slot = body.Child("Slot");
            slot.LocalRotation = -index * RouletteWheel.SlotAngle;
            slot.Icon("ui/coin", 0, 172, 88).Sprite = ItemArt.Of(reward);
            // Each label runs along its spoke from the rim inward, the same way in every slot.
            slot.Text(reward.AmountText, TextStyles.Outlined(27), 0, 110, 72).Node.LocalRotation = -90;
        }

        box.Picture("roulette/rim");
        // The lamps between the first ones are a picture of their own, as a turned picture would cost every frame its filtering.
        var (lamps, between) = (box.Picture("roulette/lamps").Node, box.Picture("roulette/lamps-between").Node);
        lamps.Add(new Animator().Loop("Chase", 0.7f, t => (lamps.Alpha, between.Alpha) = t < 0.5f ? (1, 0) : (0, 1)));
        box.Picture("roulette/hub");
        return box.Add(new RouletteWheel { rouletteBody = body, selectBar = box.Picture("roulette/pointer", 0, 272).Node });
    }
}
