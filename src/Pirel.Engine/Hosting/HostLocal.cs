namespace Pirel.Engine;

/// <summary>
/// A static variable of which every host has its own copy, so that games can run side by side or start afresh in one process.
/// Without a factory the value starts as its type's default; a value that the factory made is disposed with the host.
/// </summary>
public sealed class HostLocal<T>(Func<T>? create = null)
{
    private readonly int slot = Host.ReserveSlot();

    /// <summary>The copy of the host that runs on this thread.</summary>
    public ref T Value => ref (Host.Current.Slot(slot) as Box ?? Create()).Value;

    private Box Create()
    {
        var box = new Box { Value = create is null ? default! : create() };
        Host.Current.Fill(slot, box, box.Value as IDisposable);
        return box;
    }

    private sealed class Box
    {
        public required T Value;
    }
}
