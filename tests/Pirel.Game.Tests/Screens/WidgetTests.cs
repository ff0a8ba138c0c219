/*
 * Runs interface widgets in a headless host: each test builds a small node tree or opens a
 * manager's overlay, moves time on with host.Step or host.Run, then reads the nodes back. Time
 * passes only through those calls, so the order of action, wait and assertion is what each test is
 * about. The test framework makes a new instance of the class for every test case, so each gets
 * its own host, which Dispose ends.
 */
namespace Pirel.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new(configure: options =>
    {
        options.Services.Add(new GameSettings());
        return options;
    });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Both panels take 0.3 seconds to show or hide. A single step after loading, the first page is
    /// still moving in, so the request for the second is dropped and "AC" stays. The same request
    /// made at rest is obeyed. The pause set beforehand must not hold the animations up.
    /// </summary>
    [Fact]
    public void Pages_change_in_real_time_and_never_while_a_panel_moves()
    {
        var server = Scene.Load(() =>
        {
            var root = new Node("Pages");
            foreach (string name in new[] { "A", "B", "C" })
                root.Child(name).Hidden().Add(new CPanel { show = new(0.3f, _ => { }), hide = new(0.3f, _ => { }) });
            return root.Add(new UIServer { pages = { ["first"] = ["A", "C"], ["second"] = ["B", "?C"] }, defaultPage = "first" });
        });
        server.SetPause(true);
        host.Step();
        server.ShowPage("second");
        Assert.Equal("AC", ShownAfterAWhile());

        server.ShowPage("second");
        Assert.Equal("BC", ShownAfterAWhile());

        server.ShowPreviousPage();
        // Comes straight after a page change, with no wait between, and still has to win. The
        // tuple is evaluated from left to right, so uiAnimation is read after the wait and must
        // have counted back down to 0.
        server.HideAll();
        Assert.Equal(("", 0), (ShownAfterAWhile(), CPanel.uiAnimation));

        // Joins the names of the active panels in child order, so "AC" means that A and C are up
        // and B is not.
        string ShownAfterAWhile()
        {
            host.Step(60);
            return string.Concat(server.Node.Children.Where(panel => panel.IsActive).Select(panel => panel.Name));
        }
    }

    [Theory]
    [InlineData(false, 1, 8, 100)]
    [InlineData(false, 3, 21, 100)]
    [InlineData(true, 2, 14, 33)]
    [InlineData(false, 1, 6, 6)]
    public void A_recycling_list_always_has_an_item_for_every_index_in_sight(bool horizontal, int perLine, int items, int total)
    {
        const float Pitch = 100, Window = 450;
        var box = new Node("List").Box("Window", 0, 0, Window, Window);
        var view = box.Add(new ScrollView(box.Box("Content", 0, 0, 0, 0)));
        var list = box.Add<DynamicScrollRect>(
            horizontal ? new DynamicScrollRectHorizontal(view) : new DynamicScrollRectVertical(view));
        // The query is lazy: the children are asked for only when Init enumerates it.
        var first = Enumerable.Range(0, items).Select(index => view.Content.Child($"{index}"));
        list.Init(new Renamer(), first, total, Pitch, 0, perLine, 40);

        foreach (float distance in new float[] { 0, 130, 720, 9999, 1310, 1300, 40, 0 })
        {
            view.Offset = new(distance);
            host.Step();
            // Read back instead of taken from distance, because 9999 lies far beyond a short list:
            // 6 lines of 100 end at 600. The expected places then follow the offset at which the
            // view really stands.
            float from = view.Offset.Length();
            foreach (int index in Enumerable.Range(0, total).Where(i => i / perLine * Pitch - from is > -Pitch and < Window))
            {
                var (along, across) = (index / perLine * Pitch, index % perLine * 40);
                Vector3 place = horizontal ? new(along, across, 0) : new(across, -along, 0);
                Assert.Equal(place, view.Content.FindNode($"{index}")?.LocalPosition);
            }
        }

        // Scrolling to the end and back must neither create nor destroy items; the ones from Init
        // are reused.
        Assert.Equal(items, view.Content.Children.Count);
    }

    /// <summary>
    /// The start at Y 7 tells a return to the resting place from a reset to the origin, and shows
    /// that an axis without punch is left alone.
    /// </summary>
    [Fact]
    public void A_punch_swings_toward_its_target_first_and_ends_at_rest()
    {
        var node = new Node("Punched") { LocalPosition = new(0, 7, 0) };
        var punch = TweenPunchPosition.Begin(node, 1, new(10, 0, 0));
        host.Step(2);
        Assert.True(node.LocalPosition is { X: > 0, Y: 7 });

        host.Run(1.1f);
        Assert.Equal((new Vector3(0, 7, 0), false), (node.LocalPosition, punch.Enabled));
    }

    /// <summary>
    /// A second without a call must leave the alpha at 0. After each play, 0.25 seconds is still
    /// inside the delay of 0.3, and 0.55 is past delay and duration together, 0.5. The second round
    /// starts from alpha 1, so playing has to put the beginning back at once.
    /// </summary>
    [Fact]
    public void A_tween_list_waits_at_its_beginning_and_can_be_played_again()
    {
        var list = Scene.Load(() =>
        {
            var node = new Node("Faded");
            var fade = node.Add(new TweenCanvasGroupAlpha { from = 0, delay = 0.3f, duration = 0.2f });
            return node.Add(new UITweenList { listTweenOpen = [fade] });
        });
        host.Run(1);
        Assert.Equal(0, list.Node.Alpha);

        for (int play = 0; play < 2; play++)
        {
            list.PlayTweenListOpen();
            host.Run(0.25f);
            Assert.Equal(0, list.Node.Alpha);
            host.Run(0.3f);
            Assert.Equal(1, list.Node.Alpha);
        }
    }

    /// <summary>
    /// The second effect starts one second after the first. At 3.5 seconds only one child is left,
    /// the second effect at an age of 2.5; a second later that is over too and the parent is
    /// switched off.
    /// </summary>
    [Fact]
    public void Overlapping_fireworks_keep_the_overlay_up_until_the_last_is_over()
    {
        var overlay = UIOverlayEffectManager.Instance;
        overlay.ShowEffectRibbonFireworks();
        host.Run(1);
        overlay.ShowEffectRibbonFireworks();

        host.Run(2.5f);
        Assert.Equal((true, 1), (overlay.posParent.IsActive, overlay.posParent.Children.Count));
        host.Run(1);
        Assert.False(overlay.posParent.IsActive);
    }

    [Fact]
    public void Banners_slide_away_by_themselves()
    {
        var banner = BannerManager.Instance.Open(BannerType.BannerUpdate);
        BannerManager.Instance.Open(BannerType.BannerUpdate);
        host.Run(2);
        Assert.True(banner.isShowing);

        host.Run(1);
        Assert.Equal((0, false), (BannerManager.Instance.OpenedBannerCount, banner.IsAlive()));
    }

    /// <summary>
    /// The flag starts as true, so the false for an empty list proves that it was written, while
    /// the replies of the wrong shape leave both values as they were. The number 7 is read as text.
    /// </summary>
    [Theory]
    [InlineData("""[{"destination_app":7,"store_url":"u"}]""", "7", true)]
    [InlineData("[]", "", false)]
    [InlineData("""{"destination_app":"x"}""", "", true)]
    [InlineData("[null]", "", true)]
    public void A_promotion_reply_is_read_or_leaves_the_holder_alone(string reply, string project, bool success)
    {
        var holder = new CM_main { isCrossPromotionSuceess = true };
        holder.jsonParsingForCrossPromotion(reply);
        Assert.Equal((project, success), (holder.TargetProjectCode, holder.isCrossPromotionSuceess));
    }

    /// <summary>
    /// A retry sets the progress to "0 %" and leaves its button up, so it can be pressed again.
    /// Only closing sets isCancel and removes the dialog.
    /// </summary>
    [Fact]
    public void A_failed_download_offers_another_try_until_it_is_cancelled()
    {
        var dialog = Scene.Load(() => NoticeTemplates.DownloadDialog(PopupManager.Instance.ParentPopupGroup));
        dialog.SetData(episodeNo: 2, "episode2", enableCloseButton: true);
        host.Click((RectNode)dialog.ObjRetryButton);
        Assert.Equal(
            ("Episode 2", "0 %", true), (dialog.TextEpisodeNo.Text, dialog.TextProgress.Text, dialog.ObjRetryButton.IsActive));

        host.Click((RectNode)dialog.ObjCloseButton);
        Assert.Equal((true, false), (dialog.isCancel, dialog.IsAlive()));
    }

    /// <summary>
    /// The "unknown" key has no entry in the table, so the label must keep "Hello" instead of going
    /// blank or showing the key.
    /// </summary>
    [Theory]
    [InlineData("greeting", "Hallo")]
    [InlineData("unknown", "Hello")]
    public void A_localised_label_keeps_its_own_text_for_a_missing_key(string key, string expected)
    {
        ServerDataTable.Instance.m_dicTableLang["greeting"] = new() { lang_value = "Hallo" };
        var label = new Node("Screen").Text("Hello", TextStyles.Plain(20));
        label.Node.Add(new LocalizingText(key));
        host.Step();

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// UpdateTranslation brings only a new pattern, so the phrase has to remember the 3 from the
    /// earlier call to arrive at "noch 3".
    /// </summary>
    [Fact]
    public void A_phrase_is_formatted_with_its_values_before_and_after_its_translation_comes()
    {
        var label = new Node("Screen").Text("{0} left", TextStyles.Plain(20));
        var phrase = label.Node.Add(new UILocalizedText(label));
        phrase.UpdateLocalizationFormat(3);
        Assert.Equal("3 left", label.Text);

        phrase.UpdateTranslation("noch {0}");
        Assert.Equal("noch 3", label.Text);
    }

    [Fact]
    public void A_cover_stays_up_after_fading_in_and_goes_after_fading_out()
    {
        var cover = new Node("Cover").Hidden().Add<UIModalLoading>();
        int ended = 0;
        cover.FadeIn(() => ended++);
        host.Run(0.2f);
        // Half way after 0.2 seconds means a fade of about 0.4. A range is used because time
        // advances in whole steps.
        Assert.InRange(cover.Node.Alpha, 0.4f, 0.6f);

        host.Run(1);
        Assert.Equal((1, 1f, true), (ended, cover.Node.Alpha, cover.Node.IsActive));

        cover.FadeOut(() => ended++);
        host.Run(0.5f);
        Assert.Equal((2, false), (ended, cover.Node.IsActive));
    }

    /// <summary>
    /// The unusable round comes first: were its click let through, the list would hold two
    /// messages. The message belongs to a different component on the same node, so the button's
    /// state has to hold that one back as well.
    /// </summary>
    [Fact]
    public void A_two_faced_button_shows_whether_it_sends_its_message()
    {
        var box = new Canvas("Screen", SortingLayer.Panel).Box("Button", 0, 0, 100, 100);
        var (normal, disabled) = (box.Child("Normal"), box.Child("Disabled"));
        var button = box.Add(new ButtonActiveObject(normal, disabled));
        List<string> sent = [];
        box.Add(new BoosterButton(BoosterButton.BoosterButtonType.Message, "Hello")).MessageSent += sent.Add;

        foreach (bool usable in new[] { false, true })
        {
            button.Interactable = usable;
            host.Click(box);
            Assert.Equal((usable, !usable), (normal.IsActive, disabled.IsActive));
        }

        Assert.Equal(["Hello"], sent);
    }

    /// <summary>
    /// Gives a reused node the name of its new index, which is how the test finds the node standing
    /// for an index. Returning the same node keeps the number of children constant.
    /// </summary>
    private sealed class Renamer : IEventDynamicScrollRect
    {
        public Node GetReplaceObject(Node replaceObj, int index)
        {
            replaceObj.Name = $"{index}";
            return replaceObj;
        }
    }
}
