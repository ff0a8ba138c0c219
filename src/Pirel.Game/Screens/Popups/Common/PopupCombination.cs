namespace Pirel.Game;

/// <summary>A framed pop-up whose title and description come from the language table, or else stand as given.</summary>
public class PopupCombination : Popup
{
    public required PopupFrame Frame { get; init; }
    public Label? TextDesc { get; init; }
    public string keyTextTitle { get; init; } = "";
    public string keyTextDesc { get; init; } = "";
    public string strTitle { get; init; } = "";
    public string strDesc { get; init; } = "";

    /// <summary>
    /// The frame's close button comes in on its own time, soon after the panel: the frame is set up before the opening
    /// knows the delays of the parts that it staggers.
    /// </summary>
    private const float CloseButtonDelay = 0.1f;

    /// <summary>Without the close button, a click beside the pop-up does not close it either.</summary>
    public bool showCloseButton { get; init; } = true;

    protected override void Start()
    {
        Frame.Close.Node.IsActive = showCloseButton;
        UseClosingByBlocker &= showCloseButton;
        TweenScaleObject(Frame.Close.Node, delay: CloseButtonDelay);
        Write(Frame.Title, keyTextTitle, strTitle);
        if (TextDesc is not null)
            Write(TextDesc, keyTextDesc, strDesc);

        base.Start();
    }

    private static void Write(Label label, string key, string literal)
    {
        if (key.Length > 0)
            ServerDataTable.Instance.SetLangValue(label, key);
        else if (literal.Length > 0)
            label.Text = literal;
    }
}
