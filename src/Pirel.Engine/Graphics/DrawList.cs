using System.Runtime.InteropServices;

namespace Pirel.Engine;

/// <summary>A frame's picture as plain data, back to front: all that a host needs in order to draw.</summary>
public sealed class DrawList
{
    private const float FaintestVisible = 1 / 255f;

    /// <summary>More than any board at rest draws, so that a stray sparkle never makes the list grow.</summary>
    private const int UsualRoom = 768;

    private readonly List<DrawCommand> commands = new(UsualRoom);

    public Vector2 ScreenSize { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public void Reset(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        commands.Clear();
    }

    /// <summary>Adds a command, unless it would not be seen.</summary>
    public void Add(in DrawCommand command)
    {
        if (command.Tint.A >= FaintestVisible && command.Transform.GetDeterminant() != 0 && !command.Area.IsEmpty
            && !command.Area.Transform(command.Transform).Intersect(command.Clip).IsEmpty)
        {
            commands.Add(command);
        }
    }
}
