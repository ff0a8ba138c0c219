namespace Pirel.Engine;

/// <summary>Those who get a call each frame, in the order they joined. They may come and go during the round.</summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T?> members = [];
    private bool hasGaps;

    public void Set(T member, bool present)
    {
        if (present)
        {
            members.Add(member);
            return;
        }

        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(members[i], member))
            {
                members[i] = null;
                hasGaps = true;
                return;
            }
        }
    }

    /// <summary>Calls everyone who was present at the start of the round and has not left since.</summary>
    public void Run(Action<T> call)
    {
        if (hasGaps)
            members.RemoveAll(static member => member is null);

        hasGaps = false;
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
                Log.Guard(member, call);
        }
    }
}
