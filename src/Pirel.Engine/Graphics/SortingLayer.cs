namespace Pirel.Engine;

/// <summary>The layers of the picture, back to front. World objects and canvases share them.</summary>
public enum SortingLayer
{
    Background,
    Default,
    Panel,
    Effect,
    Popup,
    Overlay,
}
