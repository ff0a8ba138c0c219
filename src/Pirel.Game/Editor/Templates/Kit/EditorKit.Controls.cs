/*
 * Builds the editor's buttons, check boxes, lists, number fields, sliders and scrolling areas from
 * the kit's placing helpers. Simple controls carry the larger ones: Pad is under TextButton and
 * IconButton, Field under Number, Number under Stepper, and List under Dial. A click or typed text
 * goes to the caller's handler, and the look follows only when the editor raises Changed, which
 * runs the views added by Shows. A handler that leads to no such event therefore leaves its
 * control looking as before. LitWhen, MarkedWhen and UsableWhen add further views to a finished
 * button and return it for chaining.
 */
namespace Pirel.Game;

// Controls hold no value. Each reads its own from the editor after every change, and hands what the designer does to a handler.
internal static partial class EditorKit
{
    private const float IconSize = 24;
    private const float Inset = 12;
    private const float BarWidth = 14;

    extension(Node parent)
    {
        /// <summary>A flat button with nothing on its face yet.</summary>
        public Button Pad(string name, float x, float y, float width, float height = RowHeight, string look = "button")
        {
            var box = parent.At(name, x, y, width, height);
            // The picture belongs on the face and not on the box: LitWhen requires an Image there,
            // and the text, icons and marker are added to the same node.
            var face = box.Fill("Face");
            face.Add(new Image($"ui/editor-{look}"));
            return box.Add(new Button(face)).Lights(face.Sheen());
        }

        public Button TextButton(string text, float x, float y, float width, string? icon = null, string look = "button")
        {
            var button = parent.Pad(text, x, y, width, look: look);
            // On the face, x counts from the middle. At a width of 200 with an icon, room is 28:
            // the icon's centre is at -76, so it starts 12 inside the left edge, and the text is
            // 148 wide round 14, which ends it 12 inside the right edge.
            float room = icon is null ? 0 : IconSize + 4;
            button.Face.Text(text, Strong, room / 2, 2, width - 2 * Inset - room);
            if (icon is not null)
                button.Face.Icon(icon, (IconSize - width) / 2 + Inset, 2, IconSize);

            return button;
        }

        public Button IconButton(string name, string icon, float x, float y)
        {
            var button = parent.Pad(name, x, y, RowHeight);
            button.Face.Icon(icon, 0, 2, IconSize);
            return button;
        }

        /// <summary>A row of buttons of which one is lit.</summary>
        public void Choices(IEnumerable<string> texts, float x, float y, float width, Func<int> chosen, Action<int> choose)
        {
            // Each button captures its own index, which chosen is compared with and choose is
            // given. An index outside the row lights none of them.
            foreach (var (index, text) in texts.Index())
            {
                parent.TextButton(text, x + index * (width + 6), y, width).LitWhen(() => chosen() == index)
                    .Calls(() => choose(index));
            }
        }

        public Widget CheckBox(string text, float x, float y, float width, Func<bool> isOn, Action<bool> set)
        {
            const float Height = 34, Side = 26;
            var box = parent.At(text, x, y, width, Height);
            var widget = box.Add<Widget>().Lights(box.Sheen());
            var tick = box.Sheet("input", 6, (Height - Side) / 2, Side, Side).Icon("ui/check-tick", 1, 1, Side + 4).Node;
            tick.ShownWhen(isOn);
            box.Write(text, Reading, Side + Margin, 0, width - Side - Margin, Height);
            // The click only asks for the opposite of the present state. The tick itself waits for
            // the view behind ShownWhen, so a change that the handler turns down never shows.
            widget.Clicked += () => set(!isOn());
            return widget;
        }

        public Dropdown List(
            string name, float x, float y, float width, Func<IEnumerable<string>> options, Func<int> chosen, Action<int> choose)
        {
            var box = parent.At(name, x, y, width, RowHeight);
            box.Add(new Image("ui/editor-well"));
            var caption = box.Write("", Reading, Inset, 0, width - Inset - RowHeight + 6);
            box.Icon("icons/arrow-down", (width - RowHeight) / 2, 0, 20);
            var list = box.Add(new Dropdown(caption, DressList, DressRow)).Lights(box.Sheen());
            list.Changed += choose;
            // The options are read anew on each refresh and go in before the chosen index, because
            // that index counts within them.
            box.Shows(() =>
            {
                list.Options = [.. options()];
                list.SetSilently(chosen());
            });
            return list;
        }

        public InputField Field(string name, float x, float y, float width, string text = "", float height = RowHeight)
        {
            var box = parent.Sheet("input", x, y, width, height);
            // Sheet names the box after its sprite, so the caller's name has to be put on
            // afterwards.
            box.Name = name;
            var label = box.Fill("Text", 4).Add(new Label("", typed));
            var field = box.Add(new InputField(label) { MaxLength = TypedNumber.LongestText });
            field.SetSilently(text);
            return field.Lights(box.Fill("Rim", -2).Add(new Image("ui/editor-selection")).Node);
        }

        /// <summary>
        /// A field that shows what is typed while it has the focus, and otherwise the value as the level has it. What is typed
        /// is taken as it comes, and once the typing ends, what could not be taken is told (<see cref="TypedNumber"/>).
        /// </summary>
        public InputField Number(
            string name, float x, float y, float width, Func<int> value, Action<string> type, float height = RowHeight)
        {
            var field = parent.Field(name, x, y, width, height: height);
            // The value from before the typing began, or null when nothing has been typed. If the
            // value is 12 and the designer types 1 and then 5, the first change stores 12, and the
            // second keeps it although the first may have altered the value already. Both changes,
            // and the end, are thus judged against 12.
            int? before = null;
            field.Changed += text =>
            {
                before ??= value();
                TypedNumber.Typing(before.Value, hasEnded: false, () => type(text));
            };
            field.EditingEnded += text =>
            {
                // Leaving a field without having typed skips this, so merely visiting it never
                // hands its text to the handler.
                if (before is { } start)
                    TypedNumber.Typing(start, hasEnded: true, () => type(text));
                before = null;
                // Text that was not taken may cause no change in the editor, and then no view
                // would run to put the real value back.
                Show();
            };
            field.Node.Shows(Show);
            return field;

            // Runs after every editor change, including those that the typing itself causes.
            // Without the focus check it would overwrite a half-typed number.
            void Show()
            {
                if (!field.HasFocus)
                    field.SetSilently($"{value()}");
            }
        }

        /// <summary>A number between a button for one less and one for one more.</summary>
        public void Stepper(string name, float x, float y, float width, Func<int> value, Action<string> type, Action<int> step)
        {
            // With a width of 160, the field starts 44 in and is 72 wide, and the plus button
            // starts at 120. No limits are kept here: type gets raw text and step gets -1 or 1, so
            // the handlers must keep the range.
            const float Beside = RowHeight + 4;
            parent.IconButton($"{name} down", "icons/minus", x, y).Calls(() => step(-1));
            parent.Number(name, x + Beside, y, width - 2 * Beside, value, type);
            parent.IconButton($"{name} up", "icons/plus", x + width - RowHeight, y).Calls(() => step(1));
        }

        /// <summary>A labelled whole number, to be picked from a list or slid to.</summary>
        public void Dial(string name, float x, float y, int least, int most, Func<int> value, Action<int> set)
        {
            const float Caption = 130, ListWidth = 90, Track = 320, Knob = 34;
            parent.Write(name, Reading, x, y, Caption);
            // List works with indexes, so least is taken off on the way in and added on the way
            // out: from 3 to 9, the value 5 is index 2, and picking index 4 sets 7. A most lower
            // than least - 1 makes Range throw.
            var numbers = Enumerable.Range(least, most - least + 1).Select(number => $"{number}");
            parent.List(name, x + Caption, y, ListWidth, () => numbers, () => value() - least, index => set(least + index));

            var box = parent.At($"{name} slider", x + Caption + ListWidth + Knob, y, Track, RowHeight);
            box.Strip("ui/slider-track", 0, 0, Track, 16);
            var knob = box.Icon("ui/slider-knob", 0, 0, Knob).Node;
            // The knob's place counts from the middle of the track: fraction 0 puts it at -160,
            // 0.25 at -80 and 1 at 160.
            var slider = box.Add(new Slider(fraction => knob.LocalX = (fraction - 0.5f) * Track) { WholeNumbers = true });
            // The range is set before the handler is attached, so nothing that the slider may
            // report meanwhile reaches the level.
            slider.SetRange(least, most);
            slider.Changed += number => set((int)number);
            box.Shows(() => slider.SetSilently(value()));
        }

        /// <summary>A hollow that scrolls what is put into its content, whose height is the caller's to set.</summary>
        public ScrollView Scroller(float x, float y, float width, float height)
        {
            var well = parent.Sheet("well", x, y, width, height);
            // At a width of 300 the window spans 4 to 278 and the bar 280 to 294, so the content
            // never runs under the bar. The content starts with no height.
            var window = well.At("Window", 4, 4, width - BarWidth - 12, height - 8);
            var view = window.Add(new ScrollView(window.Box("Content", 0, 0, window.Size.X, 0)));
            AddScrollBar(well, view);
            return view;
        }
    }

    extension(Button button)
    {
        public Button LitWhen(Func<bool> isLit, string look = "button")
        {
            // The sprite is replaced on each refresh, so look must be the one that the button was
            // made with. Leaving it out for a green button would turn that button plain.
            var plate = button.Face.Require<Image>();
            button.Node.Shows(() => plate.Sprite = Sprite.Named(isLit() ? $"ui/editor-{look}-on" : $"ui/editor-{look}"));
            return button;
        }

        /// <summary>Rings it in gold, as the one in hand.</summary>
        public Button MarkedWhen(Func<bool> isMarked)
        {
            button.Face.Fill("Marker", -3).Add(new Image("ui/editor-selection")).Node.ShownWhen(isMarked);
            return button;
        }

        public Button UsableWhen(Func<bool> isUsable)
        {
            button.Node.Shows(() => button.Interactable = isUsable());
            return button;
        }
    }

    private static void AddScrollBar(RectNode frame, ScrollView view)
    {
        var bar = frame.At("Bar", frame.Size.X - BarWidth - 6, 6, BarWidth, frame.Size.Y - 12);
        bar.Add(new ScrollBar(view, bar.Plate("ui/scroll-thumb", 0, 0, BarWidth, 0).Box));
    }

    private static void DressList(RectNode list)
    {
        list.Add(new Image("ui/editor-panel"));
        // The bar is added only when there is something to scroll to; a short list goes without.
        if (list.Find<ScrollView>() is { Reach.Y: > 0 } view)
            AddScrollBar(list, view);
    }

    private static void DressRow(RectNode row, string text, bool isChosen)
    {
        // The plate goes in first, so that the sheen and the text lie over it.
        if (isChosen)
            row.Fill("Chosen", 2).Add(new Image("ui/editor-button-on"));

        row.Require<Widget>().Lights(row.Sheen());
        row.Write(text, Reading, Inset, 0, row.Size.X - 2 * Inset);
    }
}
