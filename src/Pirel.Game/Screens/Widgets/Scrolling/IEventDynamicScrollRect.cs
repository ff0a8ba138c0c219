namespace Pirel.Game;

/// <summary>The data behind a <see cref="DynamicScrollRect"/>.</summary>
public interface IEventDynamicScrollRect
{
    /// <summary>Refills an item that has left the view for another index, or gives a different one to take its place.</summary>
    Node GetReplaceObject(Node replaceObj, int index);
}
