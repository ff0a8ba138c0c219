namespace Pirel.Playtest;

/// <summary>A way of mistreating the game. Several runs may go at once, and a seed repeats its run.</summary>
public interface IOrdeal
{
    /// <summary>Throws if the game does not stand it.</summary>
    /// <param name="folder">An empty data folder of the run's own.</param>
    /// <param name="note">Counts something that the run came across, to show how much ground the runs covered.</param>
    void Run(int seed, string folder, Action<string> note);
}
