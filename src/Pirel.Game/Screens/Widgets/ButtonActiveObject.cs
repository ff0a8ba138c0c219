namespace Pirel.Game;

/// <summary>
/// A button that shows one node while it can be used and another while it cannot. Pressing it changes nothing visible. No screen
/// uses it.
/// </summary>
public sealed class ButtonActiveObject(Node? ObjNormalState, Node? ObjDisabledState) : Button
{
    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            ObjNormalState.OrNull()?.IsActive = value;
            ObjDisabledState.OrNull()?.IsActive = !value;
        }
    }

    protected override void Wake() => Interactable = Interactable;
}
