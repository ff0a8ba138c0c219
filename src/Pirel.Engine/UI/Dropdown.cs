namespace Pirel.Engine;

/// <summary>A button that shows one of several options, and opens a list of them above everything else.</summary>
/// <param name="dressList">Gives the open list's box its looks, once the scroll view and its rows are in it.</param>
/// <param name="dressRow">Gives a row's box its looks, from its text and whether it is the chosen one.</param>
public sealed class Dropdown(Label caption, Action<RectNode> dressList, Action<RectNode, string, bool> dressRow) : Button
{
    private const int MostRowsShown = 12;

    private IReadOnlyList<string> options = [];
    private Canvas? list;
    private int index;

    /// <summary>Raised on a change only, whether by the pointer or from code.</summary>
    public event Action<int>? Changed;

    /// <summary>Setting them silently brings the index within them.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = value;
            SetSilently(index);
            Close();
        }
    }

    public int Index
    {
        get => index;
        set
        {
            int before = index;
            SetSilently(value);
            if (index != before)
                Changed?.Invoke(index);
        }
    }

    public void SetSilently(int choice)
    {
        index = Math.Max(0, Math.Min(choice, options.Count - 1));
        caption.Text = options.Count > 0 ? options[index] : "";
    }

    protected internal override void Update()
    {
        if (list is null || !Input.WasKeyPressed(Key.Escape))
            return;

        Input.Consume(Key.Escape);
        Close();
    }

    protected override void OnDisable() => Close();

    protected internal override void OnClick()
    {
        base.OnClick();
        if (options.Count > 0)
            list = Scene.Load(BuildList);
    }

    private Canvas BuildList()
    {
        var canvas = new Canvas("Dropdown", SortingLayer.Overlay);
        canvas.Add<Widget>().Clicked += Close;

        var button = Box.ScreenArea;
        float height = button.Height * Math.Min(options.Count, MostRowsShown);
        bool fitsBelow = button.Bottom - height >= Screen.Bounds.Bottom;
        float top = fitsBelow ? button.Bottom : Math.Min(button.Top + height, Screen.Bounds.Top);
        var frame = canvas.Box("List", button.Centre.X, top - height / 2, button.Width, height);

        var window = frame.Fill("Window");
        var scroll = window.Add(new ScrollView(window.Box("Rows", 0, 0, button.Width, button.Height * options.Count)));
        foreach (var (choice, option) in options.Index())
        {
            var row = scroll.Content.Box(option, 0, 0, button.Width, button.Height).Pin(Anchors.Top, y: -choice * button.Height);
            row.Add<Widget>().Clicked += () =>
            {
                Close();
                Index = choice;
            };
            dressRow(row, option, choice == index);
        }

        scroll.Offset = new(0, (index - MostRowsShown / 2) * button.Height);
        dressList(frame);
        return canvas;
    }

    private void Close()
    {
        list?.DestroyNow();
        list = null;
    }
}
