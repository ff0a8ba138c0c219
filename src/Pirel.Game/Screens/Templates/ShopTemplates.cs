/*
 * Builds the coin shop, the reward pop-up and a confetti effect. CoinShop fills a PopupFrame and
 * lets Attach add the component and set up closing and button tweens. Reward has no frame, so it
 * adds its component to a bare root and fills the tween lists itself. In both, the component must
 * exist before the buttons are connected to its methods. RibbonFireworks stands apart and only
 * adds particles under the parent it is given.
 */
namespace Pirel.Game;

/// <summary>The coin shop and the reward pop-up.</summary>
internal static class ShopTemplates
{
    private const int RewardSlots = 3;

    public static Popup CoinShop()
    {
        var frame = new PopupFrame("Coin Shop", 570, 690, y: -10);
        var shade = frame.Root.Veil(Color.Black.Faded(0.5f)).Node;
        // The frame's panel already exists, so the veil has to move behind it.
        shade.SiblingIndex = 0;
        shade.FadeTo(0, 0.5f).From();

        var showcase = frame.Panel.DarkWell(0, 122, 494, 300);
        var light = showcase.Fill("Light", 6);
        // The rays are 560 across and would spill out of a well of 494 by 300. They are added
        // before the coins so that they lie behind them.
        light.Clips = true;
        light.Rays(0, 0, 560);
        showcase.Icon("ui/coins-5", 0, 6, 290).Node.Breathing(0.02f, 2.4f);
        showcase.Twinkle(Palette.Cream, new(380, 230), perSecond: 6);

        var offer = frame.Panel.Well(0, -112, 494, 136);
        offer.Icon("ui/coins-2", -168, 4, 128);
        offer.Text($"{PopupShopCoin.FreeCoins}", Tone.Gold.Text(48), -118, -30, 70);
        offer.Text("Free coins", TextStyles.Plain(36), 76, 26, 300);
        offer.Text("for every video you watch", TextStyles.Body(23), 76, -22, 310);

        var watch = frame.Panel.Pill("Watch", Tone.Green, 0, -254, 330, 96, "icons/video");
        var shop = frame.Attach(new PopupShopCoin { FreeCoinButton = watch }, watch);
        watch.WithClick().Calls(shop.OnPressFreeCoin);
        return shop;
    }

    public static Popup Reward()
    {
        var root = PopupFrame.Bare("Reward");
        root.Veil(Palette.Night.Faded(0.6f));
        root.Rays(0, 100, 720);
        root.Twinkle(Palette.Cream, new(560, 760), perSecond: 8);
        var banner = root.Plate("ui/banner", 0, 350, 520, 100).Node;
        banner.Text("Your Reward", Tone.Teal.Text(44), 0, 6, 380);

        var grid = root.Child("Grid", 0, 100);
        // The first slot sits at the grid's own centre and the others follow to the right at 0, 1
        // and 2 pitches, so a row of several is centred only if the grid itself is shifted.
        RewardSlot[] slots = [.. Enumerable.Range(0, RewardSlots).Select(i => Slot(grid, i * PopupRewardItems.SlotPitch))];
        var claim = root.Pill("Claim", Tone.Green, 0, -190, 330, 100);
        var twice = root.Pill("Double it", Tone.Gold, 0, -305, 330, icon: "icons/video");
        var popup = root.Add(new PopupRewardItems { gridRoot = grid, Slots = slots, DoubleOffer = twice.Node });
        // The tweens act on the slots' roots, while the breathing acts on the icons inside, so the
        // two do not write to the same node.
        popup.tweeningObjects.AddRange(slots.Select(slot => new TweeningPopupObject(slot.Root, delay: 0.05f, duration: 0.4f)));
        popup.ListTweenObjects.AddRange(claim.Node, twice.Node);
        claim.Clicked += popup.OnPressClaim;
        twice.WithClick().Calls(popup.OnPressDoubleRewardForWatchAD);
        return popup;
    }

    /// <summary>Confetti shot from both lower corners, and bursts overhead.</summary>
    public static Node RibbonFireworks(Node parent)
    {
        var fireworks = parent.Child("RibbonFireworks");
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The headings mirror about 90, so both cannons fire inward: shards at 66 from the
            // left and 114 from the right.
            fireworks.Child("Cannon", side * 330, -330)
                .Particles(Confetti("fx/shard-2", 90 + side * 24))
                .Particles(Confetti("fx/star", 90 + side * 30));
            // The bursts differ in height and time: the left one at 360 after 0.35 seconds, the
            // right one at 240 after 0.85.
            fireworks.Child("Burst", side * 190, 300 - side * 60).Sparks(Palette.Gold, 16, 700, delay: 0.6f + side * 0.25f);
        }

        return fireworks;
    }

    /// <summary>
    /// Particles spread 20 to either side of the heading, so 66 gives 46 to 86.
    /// </summary>
    private static ParticleSystem Confetti(string sprite, float heading) => new(sprite)
    {
        Palette = [.. Palette.Gems.Select(gem => gem.Main)],
        Count = 34,
        Duration = 0.5f,
        Life = (1.8f, 2.6f),
        Heading = (heading - 20, heading + 20),
        Speed = (1200, 3000),
        Drag = 2.6f,
        Gravity = 260,
        Size = (0.5f, 1),
        Angle = (0, 360),
        Spin = (-400, 400),
    };

    private static RewardSlot Slot(Node grid, float x)
    {
        var slot = grid.Child("Slot", x);
        var icon = slot.Icon("ui/coins-1", 0, 0, 196);
        icon.Node.Breathing();
        // Strip scales the tag's node as a whole, so the label placed inside it shrinks or grows
        // by the same factor.
        var tag = slot.Strip("ui/level-tag", 0, -136, 170, 68).Node;
        return new(slot, icon, tag.Text("", Tone.Teal.Text(29), 0, 2, 110));
    }
}
