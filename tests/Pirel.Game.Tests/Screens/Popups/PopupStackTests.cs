/*
 * Checks how the popup stack opens, covers, lays out and closes its popups over a lobby. The top
 * popup alone takes input, and a blocker lies right beneath it to dim what is below and to catch
 * clicks beside it. Tests open popups through `game.Popups`, answer them by label, by a click
 * beside them or by the back key, and then read the current popup, the order of the nodes and
 * whether the lobby is dimmed. Some tests build a popup of their own to control its parts and
 * delays.
 */
namespace Pirel.Game.Tests;

public sealed class PopupStackTests
{
    /// <summary>
    /// A click beside the popup and the back key count as "Close" and not as "No".
    /// </summary>
    [Theory]
    [InlineData("Yes", "ok")]
    [InlineData("No", "negative")]
    [InlineData("Close", "close")]
    [InlineData("beside", "close")]
    [InlineData("back key", "close")]
    public void Each_answer_closes_the_question_and_then_runs_its_own_action(string answer, string expected)
    {
        using var game = new Lobby();
        List<string> ran = [];
        // The note is written as "too early" if a popup is still open when the action runs.
        // Comparing the list with one entry therefore checks the choice, the order and that
        // nothing ran twice.
        Action Note(string name) => () => ran.Add(game.Popups.IsOpenPopupNow() ? "too early" : name);
        game.Popups.OpenCommonPopup(PopupType.PopupCommonYesNo, "Sure?", "Really?", Note("close"), Note("ok"), Note("negative"));
        game.AwaitPopup<PopupCommon>();

        if (answer == "beside")
            game.ClickBeside();
        else if (answer == "back key")
            game.PressKey(Key.Escape);
        else
            game.Click(answer);

        Assert.Equal([expected], ran);
        Assert.False(game.IsDimmed);
        // The back key was used up by the popup and must not reach the lobby, where it would quit
        // the game.
        Assert.False(game.IsQuitting);
    }

    [Fact]
    public void A_popup_can_refuse_every_way_out()
    {
        using var game = new Lobby();
        int agreed = 0;
        // Each argument closes one way out: clicks beside the popup, the OK button, which runs its
        // action but keeps the popup, and the back key.
        var popup = game.Popups.Open(
            PopupType.PopupCommonInfo,
            enableBackCloseButton: false,
            actionEvent: () => agreed++,
            holdEventOK: true,
            disableBackKey: true);
        game.AwaitPopup<PopupCommon>();

        game.ClickBeside();
        game.PressKey(Key.Escape);
        game.Click("OK");

        Assert.Equal(1, agreed);
        // Opening the type again returns the same object, which shows that the popup never closed.
        Assert.Same(popup, game.Popups.Open(PopupType.PopupCommonInfo));
    }

    [Fact]
    public void Only_the_top_popup_takes_input()
    {
        using var game = new Lobby();
        var settings = game.Open<PopupSetting>("icons/gear");
        game.Popups.Open(PopupType.PopupCommonInfo, enableBackCloseButton: false);
        game.AwaitPopup<PopupCommon>();

        // Clicks the place of the button in the covered settings popup. The popup on top must stay
        // and the settings must not close.
        game.Click((RectNode)settings.Node.FindNode("Close")!);
        Assert.Equal(PopupType.PopupCommonInfo, game.Popups.CurrentPopupType);

        game.Click("OK");
        game.Click("Close");
        Assert.Null(game.Popups.CurrentPopup);
    }

    [Fact]
    public void An_overlapping_popup_dims_those_beneath_until_it_goes()
    {
        using var game = new Lobby();
        var lower = game.Popups.Open(PopupType.PopupCommonYesNo)!.Node;
        var upper = game.Popups.Open(PopupType.PopupCommonInfo, enableOverlapPopup: true)!.Node;
        var blocker = game.Popups.GetBackBlockingTransform();
        // Children are drawn in order, so the blocker dims the lower popup but not the upper one.
        // After the close it moves beneath the popup that is left.
        Assert.Equal([lower, blocker, upper], game.Popups.ParentPopupGroup.Children);

        game.Popups.Close();
        Assert.Equal([blocker, lower], game.Popups.ParentPopupGroup.Children);
    }

    [Fact]
    public void A_layout_shows_and_places_only_its_own_parts()
    {
        using var game = new Lobby();
        var popup = game.Popups.Open(PopupType.PopupCommonInfo)!;
        var (moved, other) = (popup.Node.Box("Moved", 1, 2, 3, 4), popup.Node.Box("Other", 1, 2, 3, 4));
        // Only parts listed here are switched by a layout. `moved` is given to one layout with an
        // area of its own, `other` to the second layout without one.
        popup.layoutObjects.AddRange(moved, other);
        popup.SetLayout(LayoutType.Login_FreeLife_FullLife, moved, new(5, 6, 7, 8));
        popup.SetLayout(LayoutType.None, other);

        popup.ChangeLayout(LayoutType.Login_FreeLife_FullLife);
        // The area splits into position (5, 6) and size (7, 8). `other` does not belong to this
        // layout and is hidden.
        Assert.Equal((new(5, 6, 0), new(7, 8), true, false), (moved.LocalPosition, moved.Size, moved.IsActive, other.IsActive));

        popup.ChangeLayout(LayoutType.None);
        // Without an area the part keeps the size it was built with, 3 by 4.
        Assert.Equal((new(3, 4), false, true), (other.Size, moved.IsActive, other.IsActive));
    }

    /// <summary>
    /// The timed parts have delays of 0.25 and 0.4 s. A combination popup brings its button in
    /// between the two, at 0.3 s, and another popup only after both, at 0.7 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.7f)]
    public void A_framed_popup_brings_its_close_button_in_before_its_timed_parts_and_any_other_after_them(
        bool isCombination, float comesIn)
    {
        using var game = new Lobby();
        var popup = Scene.Load(() =>
        {
            var frame = new PopupFrame("Timed", 500, 400);
            var popup = frame.Attach(isCombination ? new PopupCombination { Frame = frame } : new Popup());
            popup.tweeningObjects.AddRange(
                new TweeningPopupObject(frame.Panel.Child("Early"), delay: 0.25f),
                new TweeningPopupObject(frame.Panel.Child("Late"), delay: 0.4f));
            return popup;
        });
        var close = popup.Node.FindNode("Close")!;
        game.Step();

        // Brackets the moment from both sides: for 0.7 the button must still be hidden at 0.65 s
        // and must appear by 0.75 s.
        Assert.False(game.TryRunUntil(() => close.Scale.X > 0, comesIn - 0.05f));
        Assert.True(game.TryRunUntil(() => close.Scale.X > 0, 0.1f));
    }

    [Fact]
    public void A_popup_that_destroys_itself_leaves_the_stack_and_takes_the_blocker_along()
    {
        using var game = new Lobby();
        // This popup goes away by itself within two frames, without a call to `Close`, so the
        // stack has to notice that it is gone.
        game.Popups.Open(PopupType.PopupLumewickCrossPromotion);
        game.Step(2);

        Assert.False(game.Popups.IsOpenPopupNow());
        Assert.False(game.IsDimmed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Agreeing_to_quit_shows_the_promotion_if_there_is_one(bool promoted)
    {
        using var game = new Lobby();
        // The other two conditions are met in both cases, so this switch alone decides. It is set
        // before the popup opens.
        ServerDataTable.Instance.EnableAndroidAppQuitCrossPromotionPopup = promoted;
        (CM_main.instance.isCrossPromotionSuceess, CM_main.instance.CM_LageBanner) = (true, Sprite.Named("tips/combine"));
        game.Popups.Open(PopupType.PopupAppQuit);
        game.AwaitPopup<PopupAppQuit>();

        game.Click("Quit");
        game.Step(); // the guards are asked in the next frame

        // Exactly one of the two happens: the game quits, or the promotion opens and holds the
        // quitting back.
        Assert.Equal(!promoted, game.IsQuitting);
        Assert.Equal(promoted, game.Popups.CurrentPopup is PopupCrossPromotion);
    }
}
