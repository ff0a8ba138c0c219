/*
 * Runs the idle animations of goal figures as an endless cycle of timed entries.
 * RegistGoalAnimation fills the queue, ProcessAnimation starts the routine that walks it, and
 * PlayAnimation picks figures from the board for each entry. A figure that takes its turn comes
 * back through ProcessIdleAnimation, which stores a cue that Update fires when due. The loop kinds
 * are registered in Wake and take no part in the cycle; AnimationObject.Start asks for them to
 * decide whether an object may keep moving.
 */
namespace Pirel.Game;

/// <summary>
/// Lets the level's goal figures stir now and then, a few at a time, so that a resting board never looks frozen.
/// It lives and dies with the game scene.
/// </summary>
public sealed class AnimationController : ManagerSingleton<AnimationController>
{
    public const string IdleAnimationName = "SetIdle";
    public const string IdleStopAnimationName = "StopIdle";
    public const string NoAnimationName = "NoMotion";

    /// <summary>The stagger between two triggers of one entry.</summary>
    public const float AnimationTerm = 0.1f;

    private const float waitingNextAnimationTime = 3;
    private const float QuietBeforeCycle = 1;
    private const float RestBetweenCycles = 0.1f;
    private const int FiguresAtOnce = 5;

    private static readonly IdleAnimationType[] LoopKinds =
    [
        IdleAnimationType.ColorHVBomb, IdleAnimationType.SimpleBomb, IdleAnimationType.SmallCandy,
        IdleAnimationType.Rainbow, IdleAnimationType.Chameleon, IdleAnimationType.BoardLine,
    ];

    /// <summary>
    /// Seconds for one play of each kind. A kind that is queued as a goal must have an entry here,
    /// or the lookup in RegistAnimation throws; Pause is exempt as it brings its own time.
    /// </summary>
    private static readonly Dictionary<IdleAnimationType, float> dicAnimationTimeOfType = new()
    {
        [IdleAnimationType.Crow] = 10.767f,
        [IdleAnimationType.MagicalCrow] = 11.15f,
        [IdleAnimationType.ChocolateJail] = 1.5f,
        [IdleAnimationType.PastryBag] = 1,
        [IdleAnimationType.RescueFriend] = 2,
        [IdleAnimationType.Chameleon] = 1,
        [IdleAnimationType.ColorHVBomb] = 1.5f,
        [IdleAnimationType.SimpleBomb] = 1,
        [IdleAnimationType.Rainbow] = 3,
        [IdleAnimationType.SmallCandy] = 5,
        [IdleAnimationType.GingermanUnderTile] = 2,
        [IdleAnimationType.MIlk] = 2,
        [IdleAnimationType.MossTrailExit] = 2.483f,
        [IdleAnimationType.BringdownEntryExit] = 1,
        [IdleAnimationType.RailPortal] = 1,
        [IdleAnimationType.BoardLine] = 2,
    };

    /// <summary>
    /// Links a goal to the class that is searched for on the board and to the number of plays.
    /// PlayAnimation finds nothing for a kind that isn't listed here.
    /// </summary>
    private static readonly GoalFigure[] GoalFigures =
    [
        new(CollectBlockType.RescueGingerMan, IdleAnimationType.GingermanUnderTile,
            typeof(AnimationGingermanUnderTile), Plays: 2),
        new(CollectBlockType.Crow, IdleAnimationType.Crow, typeof(Crow), Plays: 1),
        new(CollectBlockType.RescueFriend, IdleAnimationType.RescueFriend, typeof(RescueFriend), Plays: 2),
        new(CollectBlockType.ChocolateJail, IdleAnimationType.ChocolateJail, typeof(ChocolateJail), Plays: 2),
        new(CollectBlockType.MagicalCrow, IdleAnimationType.MagicalCrow, typeof(MagicalCrow), Plays: 1),
    ];

    private readonly List<(IdleAnimationType Kind, AnimationProperty Property)> animationQueueGoal = [];
    private readonly List<IdleAnimationType> listLoopAnimation = [];

    // Both have all the room they need from the start, as a resting board allocates nothing.
    private readonly List<AnimationObject> candidates = new(BoardManager.width * BoardManager.height);
    private readonly List<Cue> cues = new(GoalFigures.Length * FiguresAtOnce);

    public enum QueueType
    {
        Loop,
        Goal,
    }

    public bool IsRegistedLoopAnimation(IdleAnimationType type) => listLoopAnimation.Contains(type);

    /// <summary>Marks a kind as always moving, or adds an entry to the goal cycle.</summary>
    public void RegistAnimation(
        IdleAnimationType aniType, QueueType queuetype, int count = 1, float pauseTime = 0,
        int numOfAniObj = AnimationProperty.EveryObject)
    {
        if (queuetype == QueueType.Loop)
        {
            // Only the kind matters for a loop; count, pause and number of objects are ignored.
            listLoopAnimation.Add(aniType);
            return;
        }

        // The wait covers all plays: RescueFriend takes 2 seconds and plays twice, so its entry
        // lasts 4.
        float time = aniType == IdleAnimationType.Pause ? pauseTime : dicAnimationTimeOfType[aniType] * count;
        animationQueueGoal.Add((aniType, new() { numOfAni = count, numOfAniObj = numOfAniObj, time = time }));
    }

    /// <summary>Adds each goal that the panel shows to the cycle: its figures, if it has any, and two pauses.</summary>
    public void RegistGoalAnimation(IEnumerable<CollectBlockType> goals)
    {
        // A Crow goal adds three entries, lasting 10.767 + 3 + 3 = 16.767 seconds. A goal without
        // figures adds just the 6 seconds of pauses.
        foreach (var goal in goals)
        {
            foreach (var figure in GoalFigures.Where(figure => figure.Goal == goal))
                RegistAnimation(figure.Kind, QueueType.Goal, figure.Plays, numOfAniObj: FiguresAtOnce);

            RegistAnimation(IdleAnimationType.Pause, QueueType.Goal, pauseTime: waitingNextAnimationTime);
            RegistAnimation(IdleAnimationType.Pause, QueueType.Goal, pauseTime: waitingNextAnimationTime);
        }
    }

    /// <summary>
    /// The routine has no end of its own, so a second call would run another cycle over the same
    /// entries and their shared counters.
    /// </summary>
    public void ProcessAnimation() => StartRoutine(ProcessAnimationByQueueOrder());

    public void PlayAnimation(IdleAnimationType kind, AnimationProperty prop)
    {
        if (GameMain.main.isGameResult || BoardManager.main.slotGroup.OrNull() is not { } board)
            return;

        // The list is reused between calls, so a figure's PlayIdleAnimation must not lead back
        // into this method.
        candidates.Clear();
        // A pause matches no figure, so it leaves the list empty and its entry only passes time.
        foreach (var figure in GoalFigures)
        {
            if (figure.Kind == kind)
                Gather(board, figure.Class);
        }

        bool all = prop.numOfAniObj == AnimationProperty.EveryObject;
        // The number is fixed before the list shrinks. With a limit of 5, eight candidates give
        // five different figures and three give all three, as each pick is removed.
        for (int left = all ? candidates.Count : Math.Min(prop.numOfAniObj, candidates.Count); left > 0; left--)
        {
            int pick = all ? 0 : Rand.Cosmetic.Range(0, candidates.Count);
            candidates[pick].PlayIdleAnimation(kind, prop);
            candidates.RemoveAt(pick);
        }
    }

    /// <summary>Triggers a figure's idle animation that many times, each a little after the entry's other figures.</summary>
    internal void ProcessIdleAnimation(AnimationObject figure, AnimationProperty prop, int times)
    {
        // The counter belongs to the entry, so its figures queue up behind each other. Five
        // figures are first due after 0.1 to 0.5 seconds. The first then plays again 0.6 seconds
        // after its first trigger, the second 0.7 after its own, and so on. Zero times ends the
        // chain.
        if (times > 0)
            cues.Add(new(figure, prop, times, Due: Time.Now + AnimationTerm * ++prop.aniCount));
    }

    protected override void Update()
    {
        // Going backwards keeps the remaining indexes valid after a removal, and a cue added on
        // the way lands at the end, to be looked at in the next update.
        for (int i = cues.Count - 1; i >= 0; i--)
        {
            var cue = cues[i];
            if (Time.Now < cue.Due)
                continue;

            cues.RemoveAt(i);
            // The cue is already removed here, so a figure that has stopped running loses its
            // remaining plays as well.
            if (!cue.Figure.IsRunning)
                continue;

            cue.Figure.SetTriggerIdleAnimation();
            ProcessIdleAnimation(cue.Figure, cue.Entry, cue.Times - 1);
        }
    }

    // Not left to the start: a pooled piece starts only once, and one that found no loop kinds would stand still for good.
    protected override void Wake()
    {
        base.Wake();
        foreach (var kind in LoopKinds)
            RegistAnimation(kind, QueueType.Loop);
    }

    private IEnumerator<Wait> ProcessAnimationByQueueOrder()
    {
        yield return StartRoutine(Utils.WaitFor(() => GameMain.main.CanIWait(), QuietBeforeCycle));
        while (true)
        {
            // The list is indexed and its count read at each step, so entries may be added while
            // the routine waits; a foreach would throw.
            for (int i = 0; i < animationQueueGoal.Count; i++)
            {
                var (kind, prop) = animationQueueGoal[i];
                PlayAnimation(kind, prop);
                yield return Wait.Seconds(prop.time);
                // Reset after the wait, when the entry is over, so that its next play starts again
                // at a delay of 0.1 seconds.
                prop.aniCount = 0;
            }

            // With an empty queue this is the loop's only wait; without it the routine would never
            // give control back.
            yield return Wait.Seconds(RestBetweenCycles);
        }
    }

    private void Gather(Node node, Type figureClass)
    {
        // An inactive node hides its whole subtree from the search.
        if (!node.IsActive)
            return;

        // Subclasses of the figure's class count as well.
        if (node.Get<AnimationObject>() is { } found && figureClass.IsInstanceOfType(found))
            candidates.Add(found);
        for (int i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], figureClass);
    }

    private readonly record struct Cue(AnimationObject Figure, AnimationProperty Entry, int Times, double Due);

    private readonly record struct GoalFigure(CollectBlockType Goal, IdleAnimationType Kind, Type Class, int Plays);
}
