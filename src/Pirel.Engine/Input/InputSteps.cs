namespace Pirel.Engine;

/// <summary>
/// A walk over this frame's input steps, once the widgets have had them: see <see cref="Input.Steps"/>. Its items are the steps'
/// numbers. It is for reading: a key taken in it is taken from that step alone.
/// </summary>
public readonly struct InputSteps
{
    private readonly InputQueue queue;

    internal InputSteps(InputQueue queue) => this.queue = queue;

    public Enumerator GetEnumerator() => new(queue);

    /// <summary>Shows each step in turn, and the whole frame again once disposed, however the loop ends.</summary>
    public struct Enumerator(InputQueue queue) : IDisposable
    {
        public int Current { get; private set; } = -1;

        public bool MoveNext()
        {
            if (Current + 1 >= queue.StepCount)
                return false;

            queue.Show(++Current);
            return true;
        }

        public readonly void Dispose() => queue.Show(-1);
    }
}
