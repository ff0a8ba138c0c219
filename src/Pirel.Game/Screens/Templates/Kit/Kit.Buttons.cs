namespace Pirel.Game;

// Buttons are silent, because most handlers play the click themselves; WithClick gives one to the rest.
public static partial class Kit
{
    extension(Node parent)
    {
        /// <summary>A button without looks of its own: draw them on its <c>Face</c>.</summary>
        public Button BlankButton(string name, float x, float y, float width, float height)
        {
            var box = parent.Box(name, x, y, width, height);
            return box.Add(new Button(box.Fill("Face")));
        }

        /// <summary>A long button, named after its text, with an icon before the text if wanted.</summary>
        public Button Pill(string text, Tone tone, float x, float y, float width = 280, float height = 88, string? icon = null)
        {
            var button = parent.BlankButton(text, x, y, width, height);
            float lift = height * 0.057f;
            float iconSize = icon is null ? 0 : height * 0.56f;
            float iconRoom = iconSize * 1.15f;
            float textWidth = width - height * 0.6f - iconRoom;
            button.Face.Strip($"ui/button-{tone.Name}", 0, 0, width, height);
            button.Face.Text(text, tone.Text(height * 0.39f), iconRoom / 2, lift, textWidth);
            if (icon is not null)
                button.Face.Icon(icon, -textWidth / 2, lift, iconSize);

            return button;
        }

        /// <summary>A round button, named after its icon.</summary>
        public Button Round(string icon, Tone tone, float x, float y, float size = 104)
        {
            var button = parent.BlankButton(icon, x, y, size, size);
            button.Face.Icon($"ui/round-{tone.Name}", 0, 0, size);
            button.Face.Icon(icon, 0, size * 0.02f, size * 0.54f);
            return button;
        }

        public Button CloseButton(float x, float y)
        {
            var button = parent.BlankButton("Close", x, y, 84, 84);
            button.Face.Picture("ui/close");
            return button;
        }

        /// <summary>A sliding switch.</summary>
        /// <param name="inverted">Shows it lit while the toggle is off, for toggles that stand for "muted".</param>
        public Toggle Switch(string name, float x, float y, bool inverted = false)
        {
            const float Travel = 26;
            var box = parent.Box(name, x, y, 124, 72);
            var face = box.Fill("Face");
            var track = face.Picture("ui/toggle-off");
            var knob = face.Picture("ui/toggle-knob").Node;
            return box.Add(new Toggle(isOn =>
            {
                bool lit = isOn != inverted;
                track.Sprite = Sprite.Named(lit ? "ui/toggle-on" : "ui/toggle-off");
                knob.KillTweens();
                knob.MoveLocalXTo(lit ? Travel : -Travel, 0.15f).RealTime();
            }, face));
        }
    }

    extension(Button button)
    {
        /// <summary>The child that holds a kit button's looks.</summary>
        public RectNode Face => (RectNode)button.Node.Children[0];

        /// <summary>The first text on its face.</summary>
        public Label Caption => button.Face.Find<Label>(includeInactive: true)!;

        public Button Calls(Action handler)
        {
            button.Clicked += handler;
            return button;
        }

        public Button WithClick() => button.Calls(() => SoundSFX.Play(SFXIndex.ButtonClick));
    }
}
