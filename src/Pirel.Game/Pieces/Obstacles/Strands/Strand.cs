namespace Pirel.Game;

/// <summary>
/// One cell of a ribbon or of yarn. It can be hit only while it has a fastening, a knot or a button, and then every crush takes
/// a level off, even several in one board event. Its <see cref="BlockInterface.Look"/> holds the fastening's picture.
/// </summary>
public abstract class Strand : BlockInterface
{
    private const int StrongestFastening = 3;

    private Node? fasteningPicture;

    public override bool EnableBoosterHammer => Fastening > 0;

    public override bool EnableBoosterCandyPack => false;

    public override bool IsLeaving => IsComingUndone;

    /// <summary>A roll or an unravelling has reached it.</summary>
    protected bool IsComingUndone { get; set; }

    protected int Fastening { get; private set; }

    public override bool CanBeCrushedByNearSlot() => Fastening > 0;

    public sealed override void BlockCrush(int fromCrushId, int subId)
    {
        if (Fastening == 0)
            return;

        Fasten(Fastening - 1);
        Loosen();
    }

    /// <summary>Reacts to the loss of a level.</summary>
    protected abstract void Loosen();

    protected abstract string TemplateOf(int fastening);

    protected void Fasten(int level)
    {
        if (level is < 0 or > StrongestFastening)
            return;

        Fastening = level;
        fasteningPicture?.DestroyNow();
        fasteningPicture = level > 0 ? ContentAssistant.main.GetItem(TemplateOf(level)) : null;
        fasteningPicture?.SetParent(Look, keepWorldPosition: false);
    }

    protected void DestroyBlock()
    {
        if (!destroying)
            LeaveBoard();
    }
}
